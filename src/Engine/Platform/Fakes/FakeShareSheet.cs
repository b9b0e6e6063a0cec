/*
 * Keeps the request objects themselves, so later changes to one show in Opened.
 */
namespace Tavo.Engine.Platform.Fakes;

/// <summary>Records every share request.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<ShareRequest> Opened { get; } = [];

    public void Open(ShareRequest request) => Opened.Add(request);
}
