namespace Zelvane.Client.DevTools;

/// <summary>The tutorial flow forced on this computer; none forced leaves the choice to the remote configuration.</summary>
public enum FtueFlowType
{
    Default = 0,
    Old = 1,
    PVE = 2,
}
