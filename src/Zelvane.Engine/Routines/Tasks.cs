namespace Zelvane.Engine;

/// <summary>The one way to start a task that nobody awaits.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on; its failure is logged, its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
