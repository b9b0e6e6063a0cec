namespace Tavo.Engine.Platform;

/// <summary>What a rewarded ad grants when the viewer earns it.</summary>
public readonly record struct AdReward(double Amount, string Type);
