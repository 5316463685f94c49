using Zelvane.Client.Startup.Intro;

namespace Zelvane.Client.Startup;

/// <summary>The start scene's panels that the start-up shows and hides.</summary>
public sealed record StartupViews(
    SceneObject ConsentPopup,
    SceneObject AppBlockedContainer,
    SceneObject MaintenanceContainer,
    Label MaintenanceText,
    SceneObject VersionIncompatibleContainer,
    DisplayIntro? Intro = null);
