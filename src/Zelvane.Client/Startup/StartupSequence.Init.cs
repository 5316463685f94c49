using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Protocol;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Startup;

// The chain itself, step by step.
public sealed partial class StartupSequence
{
    public async Task Init()
    {
        StepCompleted(StartupStep.Start);
        _retryDelaySeconds = RetryStepSeconds;
        while (!_stopped.IsCancellationRequested)
        {
            try
            {
                await SignIn();
                await Load();
                return;
            }
            catch (OperationCanceledException) when (_stopped.IsCancellationRequested)
            {
                return;
            }
            catch (StoppedException)
            {
                return;
            }
            catch (Exception exception)
            {
                // A step that breaks leaves the player a countdown and another try, not a frozen bar.
                Log.Error("[Loading] A step failed: " + exception);
                await WaitToRetry();
            }
        }
    }

    /// <summary>Signs in, again and again with longer waits while the server cannot be reached.</summary>
    private async Task SignIn()
    {
        while (!await _authService.Auth())
        {
            _stopped.Token.ThrowIfCancellationRequested();
            await WaitToRetry();
        }

        ThrowIfStopped();
        if (_status.Unreachable)
            SetMaintenanceStatus(new VersionCheckResponse { Compatible = true });
        StepCompleted(StartupStep.Auth);
    }

    private async Task WaitToRetry()
    {
        SetMaintenanceStatus(new VersionCheckResponse { Unreachable = true });
        _retryDelaySeconds += RetryStepSeconds;
        // Read from the clock that ends the wait, so that the count starts with the wait's first moment.
        _retryAt = Time.UtcNow.AddSeconds(_retryDelaySeconds);
        ShowCountdown();
        await Time.Delay(_retryDelaySeconds, _stopped.Token);
    }

    private async Task Load()
    {
        await Step(_accountService.Load(), StartupStep.AccountLoad);
        await Step(_cloudServices.Init(), StartupStep.CloudServices);

        _status = await _statusService.GetStatus();
        ThrowIfStopped();
        SetMaintenanceStatus(_status);
        if ((!_status.Compatible || _status.Maintenance) && RoleOf(_accountModel.Get()) == 0)
            return;
        StepCompleted(StartupStep.MaintenanceCheck);

        _trackingService.Init().Forget();
        StepCompleted(StartupStep.Tracking);
        await Step(_contentModel.CardsLoaded ? Task.CompletedTask : _contentService.ReloadData(), StartupStep.Content);
        await Step(_userService.LoadUserData(), StartupStep.User);
        await Step(_deckService.LoadDecks(), StartupStep.Decks);
        await Step(_storeService.Initialize(), StartupStep.Store);

        await OpenFirstScene();
    }

    private async Task Step(Task work, StartupStep step)
    {
        await work;
        ThrowIfStopped();
        StepCompleted(step);
    }

    private async Task OpenFirstScene()
    {
        _ftueModel.Initialise(_remoteConfigModel.GetInt("FTUE_FLOW"));
        var step = _ftueModel.GetLastUncompletedStep();
        if (step is not null && (_metadataModel.Get()?.ClaimedLevel ?? 0) >= 2 && !_remoteConfigModel.IsForcedFtue())
        {
            _ftueModel.MarkAllAsDone();
            step = null;
        }

        if (step is { } booster && BoosterSteps.Contains(booster))
            _currentScreenModel.Set(LobbyScreen.Boosters, 0, false);
        var scene = step is { } first ? _ftueModel.GetStepScene(first) ?? SceneNames.Lobby : SceneNames.Lobby;
        // The server plays a step's real battle with the player's own deck and refuses an empty one; back at the start,
        // the step would open that battle again and again, so the lobby opens instead, where a deck can be built.
        if (scene == SceneNames.ArenaLoading && _decksModel.GetCurrentDeckSize() == 0)
        {
            Log.Warning($"[Loading] The step {step} plays a match, and the deck is empty; the lobby opens in its place.");
            scene = SceneNames.Lobby;
        }

        if (step is { } preset)
            _selectedMatchTypeModel.PresetFor(preset);
        if (!Engine.Scenes.IsRegistered(scene))
        {
            Log.Warning($"[Loading] The scene {scene} is not in this game yet; the lobby opens in its place.");
            scene = SceneNames.Lobby;
        }

        var load = Engine.Scenes.LoadHeld(scene);
        Mixer.Current.ListenerVolume = 1;
        if (_views.Intro is { } intro && _remoteConfigModel.GetInt(RemoteConfigModel.IntroKey) > 0
            && PreferenceStore.Current.GetInt(KeyIntroShown) <= 0)
        {
            await intro.Show();
            PreferenceStore.Current.Set(KeyIntroShown, 1);
        }

        load.Held = false;
    }

    /// <summary>A fatal reset forgets the session and opens the start scene anew; this chain has no more to do.</summary>
    private void ThrowIfStopped()
    {
        if (_stopped.IsCancellationRequested || _session.Get() is null)
            throw new StoppedException();
    }

    private sealed class StoppedException : Exception;
}
