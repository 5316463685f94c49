namespace Zelvane.Client.Framework;

/// <summary>Marks a non-public field that the <see cref="Injector"/> fills.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;

/// <summary>Marks a class of which a game has one instance, whoever asks for it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute : Attribute;
