/*
 * Plays the consent flow through first start, answer and restart, checking which events come, in
 * what order, and what is stored. Each test runs its game in an isolated host and begins with
 * Start, which subscribes before it initialises. The first test passes one folder from run to run,
 * so the stored answer decides how the later starts go.
 */
using Orvanta.Core.Consent;

namespace Tumblix.Tests;

public class ConsentTests
{
    [Theory]
    [InlineData("Accept", 1)]
    [InlineData("Decline", 0)]
    public void TheNoticeWaitsForAnAnswerAndIsShownOnlyOnce(string answer, int stored)
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            List<string> events = Start(host, NetworkMode.Online);
            // Neither ten seconds of waiting nor the back key may count as an answer.
            host.Seconds(10);
            host.Press(Key.Back);
            Assert.Equal(["ready"], events);

            host.Tap(answer);
            host.Frames();
            Assert.Equal(["ready", "completed"], events);
            Assert.Equal(stored, Preferences.GetInt("PrivacyPolicyConsent", -1));
            App.Shutdown();
            host.AssertNeverLogged(Settings.Current.ConsentApiKey);
        });
        foreach (NetworkMode network in new[] { NetworkMode.Online, NetworkMode.Offline })
        {
            Isolated.Run(folder, host =>
            {
                // With the answer kept in the folder, completion needs no tap. Online, "ready"
                // follows it; offline, no "ready" comes at all.
                List<string> events = Start(host, network);
                host.Seconds(6);
                Assert.Equal(network == NetworkMode.Online ? ["completed", "ready"] : ["completed"], events);
                Assert.Equal(stored == 1, DidomiManager.Instance.ConsentIsGranted);
            });
        }
    }

    [Theory]
    [InlineData(NetworkMode.Offline, ConsentMode.Required, 0, 1)]
    [InlineData(NetworkMode.Online, ConsentMode.NotRequired, 0.2, 1)]
    [InlineData(NetworkMode.Online, ConsentMode.NeverReady, 5, -1)]
    [InlineData(NetworkMode.Online, ConsentMode.Fails, 5, -1)]
    public void WithoutANoticeStartUpGoesOnInTime(NetworkMode network, ConsentMode mode, double seconds, int stored) =>
        Isolated.Run(host =>
        {
            Settings.Current = Settings.Current with { Consent = mode };
            List<string> events = Start(host, network);
            host.Until(() => events.Contains("completed"));
            // Time is measured in frames run. A service that fails or never gets ready holds
            // start-up for 5 seconds and stores nothing, so the fallback -1 comes back.
            Assert.Equal(seconds, host.FramesRun * TestHost.FrameTime, 0.1);
            Assert.Equal(stored, Preferences.GetInt("PrivacyPolicyConsent", -1));
        });

    private static List<string> Start(TestHost host, NetworkMode network)
    {
        List<string> events = [];
        host.StartServices(network);
        DidomiManager.on_didomi_consent_completed += () => events.Add("completed");
        DidomiManager.on_didomi_consent_ready += () => events.Add("ready");
        // Added after the recording handler, so "ready" is in the list before the notice is shown.
        DidomiManager.on_didomi_consent_ready += DidomiManager.Instance.show_didomi_ui;
        DidomiManager.Instance.didomi_init();
        return events;
    }
}
