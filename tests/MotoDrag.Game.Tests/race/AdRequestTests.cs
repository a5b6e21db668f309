/*
 * Checks that the start of a race requests a rewarded video in the extreme race and not in a
 * normal one. A counting ad service is handed to RaceFixture, and its count is read once the
 * fixture has been built.
 */
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Services;

namespace MotoDrag.Game.Tests.race;

public class AdRequestTests
{
    /// <summary>
    /// It counts load requests and otherwise does nothing: no video ever becomes loaded and the
    /// listener is never called, so the race sees an ad that stays pending.
    /// </summary>
    private sealed class CountingAds : IAdService
    {
        public int Loads;
        public void Initialize(string appId) { }
        public void LoadRewarded(string unitId, IAdListener listener) => Loads++;
        public bool IsRewardedLoaded => false;
        public void ShowRewarded() { }
        public void ShowBanner(string unitId) { }
        public void HideBanner() { }
        public void ShowInterstitial(string unitId) { }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_the_extreme_race_asks_for_the_doubled_reward_video_at_start(bool extreme, int loads)
    {
        var ads = new CountingAds();
        var fx = new RaceFixture(new RaceSceneOptions { ExtremeFlag = extreme }, ads: ads);
        Assert.Equal(extreme, Extreme_challenge_Flag.enable_2x_reward);
        Assert.Equal(loads, ads.Loads);
        Assert.NotNull(fx.Race.AdMobScript_clone);
    }
}
