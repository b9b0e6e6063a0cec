namespace Tavo.Engine.Platform.Desktop;

/// <summary>Which of the two simulated ad networks have advertisements to give.</summary>
public enum AdsMode
{
    Both,
    Primary,
    Secondary,
    None,
}
