namespace Zelvane.Client.Model;

/// <summary>A model of one record: set whole, which raises <see cref="Updated"/>, and forgotten without a signal.</summary>
public abstract class DataModel<T> : InjectableObject where T : class
{
    public Signal Updated { get; } = new();

    protected T? Data { get; set; }

    public T? Get() => Data;

    public void Set(T? data)
    {
        Data = data;
        Updated.Dispatch();
    }

    public void Reset() => Data = null;
}
