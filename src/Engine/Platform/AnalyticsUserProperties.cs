namespace Tavo.Engine.Platform;

/// <summary>User-property names the analytics service predefines.</summary>
public static class AnalyticsUserProperties
{
    /// <summary>How the user signed up; the game reports its platform here.</summary>
    public const string SignUpMethod = "sign_up_method";
}
