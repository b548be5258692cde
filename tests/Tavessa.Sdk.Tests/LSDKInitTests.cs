/*
 * Checks that LSDK finishes its start-up about a second after Init, that a repeated Init only
 * calls the keep-awake hook again, and that a failing hook is logged and does not stop the caller.
 */
using L_SDK;

namespace Tavessa.Sdk.Tests;

public class LSDKInitTests
{
    [Fact]
    public void A_second_init_a_second_later_only_asks_again_for_a_screen_that_never_sleeps()
    {
        using var h = new SdkHarness();
        var awake = 0;
        LSDK.KeepScreenAwake = () => awake++;
        try
        {
            var sdk = LSDK.Instance!;
            Assert.False(LSDK.ScreenNeverSleeps);
            sdk.Init(null);
            Assert.True(LSDK.ScreenNeverSleeps);
            // Init returns before the SDK is ready; the flag turns true only as the harness runs
            // time forward.
            Assert.False(sdk.IsSdkInit);
            h.RunSeconds(1);
            Assert.True(sdk.IsSdkInit);
            var facade = AdManager.Instance;
            // The count is taken before the second Init. If listeners were added again, each video
            // event would be handled twice.
            var listeners = EventCenter.notifyDic[EventCenter.PlayVideoName].Count;

            sdk.Init(null);
            Assert.Equal(2, awake);
            Assert.Same(facade, AdManager.Instance);
            Assert.Equal(listeners, EventCenter.notifyDic[EventCenter.PlayVideoName].Count);

            LSDK.KeepScreenAwake = () => throw new InvalidOperationException("no window");
            // The hook's exception must stay inside Init, or this call would fail the test.
            sdk.Init(null);
            Assert.True(h.Logged("The host could not keep the screen awake: no window"));
        }
        finally { LSDK.KeepScreenAwake = null; }
    }
}
