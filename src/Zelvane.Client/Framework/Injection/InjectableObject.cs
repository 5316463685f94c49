namespace Zelvane.Client.Framework;

/// <summary>A plain object whose marked fields are filled before its constructor's body runs.</summary>
public abstract class InjectableObject
{
    protected InjectableObject() => Injector.Instance.Resolve(this);
}
