/*
 * Reports usage to the analytics service in two forms: a summary of the user record's counters,
 * and named actions without parameters. Awake calls InitializeAnalytics before the scene flow
 * begins; EventLogin then runs at the first frame and again on quitting. The EventAction overloads
 * only compose a name and leave logging and sending to SendAction.
 */
using System.Text;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;

namespace TavoTown;

// Every report to the analytics service goes through these operations.
public partial class main
{
    /// <summary>
    /// One empty array shared by all action events, so sending one allocates no parameter list.
    /// </summary>
    private static readonly AnalyticsParameter[] NoParameters = [];

    /// <summary>Counts the visit (saving the user record, which creates it on a first start) and starts the service.</summary>
    public static void InitializeAnalytics()
    {
        var user = SaveUserData.Instance;
        // Counted before the save, so the stored record includes this visit, as does the StartGame
        // report sent later from Start.
        user.debug_count_visit++;
        user.SaveFile();
        var analytics = PlatformServices.Analytics;
        analytics.SetCollectionEnabled(true);
        analytics.SetUserProperty(AnalyticsUserProperties.SignUpMethod, "Android");
        analytics.SetUserId(PlatformServices.Device.DeviceUniqueIdentifier);
        // Code that holds this delegate reaches the service without referring to main; the
        // delegate's type selects the overload.
        SaveUserData.s_eventAction = EventAction;
        Debug.Log("[LOG] InitializeAnalytics: started");
    }

    /// <summary>Sends <paramref name="title"/> with the usage counters of the user record and the number of avatars.</summary>
    public static void EventLogin(string title)
    {
        var user = SaveUserData.Instance;
        long visit = user.debug_count_visit;
        long click = user.debug_count_click;
        long reward = user.debug_count_rewardedvideo;
        long video = user.debug_count_video;
        long interstitial = user.debug_count_Interstitial;
        long screenshot = user.debug_count_screenshot;
        long rateus = user.debug_count_rateus;
        // Counted from the stored avatars at each call, unlike the counters above, which are read
        // from the user record.
        long avatar = SaveAvatarData.Instance.CountAvatar();
        var summary = new StringBuilder("\n")
            .Append($"visit({visit})\n")
            .Append($"click({click})\n")
            .Append($"reward({reward})\n")
            .Append($"video({video})\n")
            .Append($"Interstitial({interstitial})\n")
            .Append($"screenshot({screenshot})\n")
            .Append($"rateus({rateus})\n")
            .Append($"avatar({avatar})");
        Debug.Log($"[LOG] EventLogin:{title} - {summary}");
        PlatformServices.Analytics.LogEvent(title,
        [
            new("visit", visit),
            new("click", click),
            new("reward", reward),
            new("video", video),
            new("Interstitial", interstitial),
            new("screenshot", screenshot),
            new("rateus", rateus),
            new("avatar", avatar),
        ]);
    }

    public static void EventAction(string title) => SendAction(string.Format("ACT_{0}", title));

    /// <summary>
    /// The parts are joined by underscores: "shop" and "open" give "ACT_shop_open". An empty msg
    /// still leaves its underscore, "ACT_shop_".
    /// </summary>
    public static void EventAction(string title, string msg) => SendAction(string.Format("ACT_{0}_{1}", title, msg));

    public static void EventAction(string title, string msg1, string msg2) =>
        SendAction(string.Format("ACT_{0}_{1}_{2}", title, msg1, msg2));

    private static void SendAction(string name)
    {
        Debug.LogWarning(name);
        PlatformServices.Analytics.LogEvent(name, NoParameters);
    }
}
