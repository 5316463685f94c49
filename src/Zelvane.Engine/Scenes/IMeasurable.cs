namespace Zelvane.Engine;

/// <summary>A component whose content has a size, which its object takes on each axis that is not fixed.</summary>
public interface IMeasurable
{
    Vector2 Measure(float maxWidth);
}
