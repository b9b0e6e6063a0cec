/*
 * Holds the one current instance of each platform service for the whole process. Field
 * initialisers supply the fakes and the setters refuse null, so a getter always has a service to
 * return. Replacing a service carries nothing over: calls recorded by a fake stay with that fake,
 * and code that kept the old reference goes on using it.
 */
using Tavo.Engine.Platform.Fakes;

namespace Tavo.Engine.Platform;

/// <summary>
/// The platform services the game reaches. The host sets the desktop implementations at start;
/// until then each is an in-memory fake that records what it was asked and shows nothing.
/// </summary>
public static class PlatformServices
{
    /// <summary>
    /// Typed by interface, so a test that wants the recorded calls must cast the service or set a
    /// fake of its own.
    /// </summary>
    private static IAnalyticsService _analytics = new FakeAnalytics();
    private static IPrimaryAdNetwork _primaryAds = new FakePrimaryAdNetwork();
    private static ISecondaryVideoNetwork _secondaryAds = new FakeSecondaryVideoNetwork();
    private static IGallery _gallery = new FakeGallery();
    private static IShareSheet _shareSheet = new FakeShareSheet();
    private static IVibrator _vibrator = new FakeVibrator();
    private static IUrlOpener _urlOpener = new FakeUrlOpener();
    private static IDeviceInfo _device = new FakeDeviceInfo();

    public static IAnalyticsService Analytics { get => _analytics; set => _analytics = Required(value); }
    public static IPrimaryAdNetwork PrimaryAds { get => _primaryAds; set => _primaryAds = Required(value); }
    public static ISecondaryVideoNetwork SecondaryAds { get => _secondaryAds; set => _secondaryAds = Required(value); }
    public static IGallery Gallery { get => _gallery; set => _gallery = Required(value); }
    public static IShareSheet ShareSheet { get => _shareSheet; set => _shareSheet = Required(value); }
    public static IVibrator Vibrator { get => _vibrator; set => _vibrator = Required(value); }
    public static IUrlOpener UrlOpener { get => _urlOpener; set => _urlOpener = Required(value); }
    public static IDeviceInfo Device { get => _device; set => _device = Required(value); }

    /// <summary>
    /// Throws before the setter assigns, so a refused null leaves the previous service in place.
    /// </summary>
    private static T Required<T>(T value) where T : class => value ?? throw new ArgumentNullException(nameof(value));
}
