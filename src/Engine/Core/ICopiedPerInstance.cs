namespace Tavo.Engine.Core;

/// <summary>
/// A component field value that must not be shared between an original and its copy (an event
/// with its listeners): Instantiate stores the value's own copy in the copied component.
/// </summary>
internal interface ICopiedPerInstance
{
    object CopyForInstance();
}
