namespace Tavo.Engine.Core;

/// <summary>
/// Marks a component field that a copy made by Instantiate does not take over: the copy keeps the
/// value its constructor gave it. For caches and handles that belong to one instance.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
