namespace Zelvane.Client.Startup;

/// <summary>The start-up's milestones, each worth a ninth of the loading bar; by value, not in the order they are reached.</summary>
public enum StartupStep
{
    Start = 0,
    Auth = 1,
    AccountLoad = 2,
    MaintenanceCheck = 3,
    CloudServices = 4,
    Tracking = 5,
    Content = 6,
    User = 7,
    Decks = 8,
    Store = 9,
}
