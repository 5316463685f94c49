namespace Zelvane.Client.Model.Tutorial;

/// <summary>
/// The first-time tutorial: the flow the player follows, which steps are done and which runs now.
/// Progress lives only in two bit masks in the device's preferences.
/// </summary>
[Singleton]
public sealed class FtueModel
{
    public const string FtuestatePrefKey = "FtuestatePrefKey";
    public const string LatentTutorialPrefKey = "LatentTutorialPrefKey";

    private static readonly FtueSteps[] s_allSteps = Enum.GetValues<FtueSteps>();

    public Signal<FtueSteps> FtueStepStarted { get; } = new();
    public Signal<FtueSteps> FtueStepDone { get; } = new();
    public Signal<LatentTutorialSteps> LatentStepStart { get; } = new();

    /// <summary>Raised by the tutorial's skip control for the later-tutorial director; the model never raises it.</summary>
    public Signal<LatentTutorialSteps> LatentStepSkip { get; } = new();

    public Signal<LatentTutorialSteps> LatentStepDone { get; } = new();
    public Signal Completed { get; } = new();

    /// <summary>The current flow's steps in order; none until <see cref="Initialise"/>.</summary>
    public IReadOnlyList<FtueSteps>? FtueFlow { get; private set; }

    public IReadOnlyDictionary<FtueSteps, string> StepScenes => FtueFlows.StepScenes;

    /// <summary>The step started last, or none. A screen that the tutorial follows may point it at the step due.</summary>
    public FtueSteps? CurrentStep { get; set; }

    private static PreferenceStore Preferences => PreferenceStore.Current;

    private static int DoneMask => Preferences.GetInt(FtuestatePrefKey);

    private static int LatentDoneMask => Preferences.GetInt(LatentTutorialPrefKey);

    public void Initialise(int ftueFlowIndex) =>
        FtueFlow = ftueFlowIndex == FtueFlows.LongFlow ? FtueFlows.Long : FtueFlows.Short;

    /// <summary>Forgets the flow, so that the tutorial counts as done until the next start-up picks one.</summary>
    public void Reset() => FtueFlow = [];

    public bool IsDone(FtueSteps step) => !FtueFlows.IsScripted(step) || (DoneMask & (int)step) != 0;

    public bool IsAllDone()
    {
        if (FtueFlow is null)
            return false;
        var flow = 0;
        foreach (var step in FtueFlow)
            flow |= (int)step;
        return (DoneMask & flow) == flow;
    }

    public FtueSteps? GetLastUncompletedStep()
    {
        foreach (var step in FtueFlow ?? [])
            if (!IsDone(step))
                return step;
        return null;
    }

    /// <summary>The scene a step runs in: a battle scene, or the lobby when none is listed.</summary>
    public string? GetStepScene(FtueSteps step) => StepScenes.GetValueOrDefault(step);

    public bool TryStart(FtueSteps step)
    {
        if (IsDone(step))
            return false;
        FtueStepStarted.Dispatch(step);
        CurrentStep = step;
        return true;
    }

    public void MarkAsDone(FtueSteps step)
    {
        Preferences.Set(FtuestatePrefKey, DoneMask | (int)step);
        FtueStepDone.Dispatch(step);
        if (IsAllDone())
            Completed.Dispatch();
    }

    /// <summary>Finishes every step, for experienced players and the skip control. One failing listener stops nothing.</summary>
    public void MarkAllAsDone()
    {
        CurrentStep = null;
        foreach (var step in s_allSteps)
            if (!IsDone(step))
            {
                try
                {
                    MarkAsDone(step);
                }
                catch (Exception exception)
                {
                    Log.Error(exception);
                }
            }
        Completed.Dispatch();
    }

    public bool TryStart(LatentTutorialSteps step)
    {
        if (IsDone(step))
            return false;
        LatentStepStart.Dispatch(step);
        return true;
    }

    public bool IsDone(LatentTutorialSteps step) => (LatentDoneMask & (int)step) != 0;

    public void MarkAsDone(LatentTutorialSteps step)
    {
        Preferences.Set(LatentTutorialPrefKey, LatentDoneMask | (int)step);
        LatentStepDone.Dispatch(step);
    }
}
