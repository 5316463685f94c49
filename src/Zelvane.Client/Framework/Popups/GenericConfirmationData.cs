namespace Zelvane.Client.Framework.Popups;

/// <summary>A yes-or-no question, and what each answer does.</summary>
public sealed record GenericConfirmationData(Action? OnConfirm, Action? OnCancel, string Title);
