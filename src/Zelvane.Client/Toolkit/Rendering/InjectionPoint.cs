namespace Zelvane.Client.Toolkit;

/// <summary>When in the frame a pass runs: a pass with a larger number runs later, over what the others made.</summary>
public enum InjectionPoint
{
    AfterRenderingTransparents = 500,
    BeforeRenderingPostProcessing = 550,
    AfterRenderingPostProcessing = 600,
}
