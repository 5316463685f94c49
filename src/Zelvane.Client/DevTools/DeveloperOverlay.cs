using Zelvane.Client.Services.Lifetime;

namespace Zelvane.Client.DevTools;

/// <summary>The debug panel with its keys, and the bug report, over every scene from the first lobby on, once a run.</summary>
public sealed class DeveloperOverlay : InjectableBehaviour
{
    [Inject] private CurrentInstances _instances = null!;

    public static SceneObject Build()
    {
        var reporting = BugReporting.Build();
        var panel = DebugPanel.Build(reporting.ReportBug);
        return Layer(950, panel.Object, reporting.Object)
            .Named("DeveloperOverlay").With(new DeveloperOverlay(), new DebuggerTriggerRoot(panel));
    }

    protected override void OnStart()
    {
        if (!_instances.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Engine.Scenes.Keep(Object);
    }
}
