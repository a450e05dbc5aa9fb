/*
 * Checks small interface and list helpers one by one: a pulsing animator, a clip player, a hide
 * and show switch, a seeded shuffle and a random text. The component tests create a bare object
 * inside the host's Build callback, then advance simulated time or switch the object off and on
 * and read its transform or text. The shuffle test works on plain lists and needs no scene.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public class UiUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PulseDeactivatedMidwayEndsAtNaturalSizeAndStaysStill()
    {
        UIAnimator pulse = null!;
        _host.Build(() => pulse = new GameObject("pulse").AddComponent<UIAnimator>());
        _host.RunSeconds(0.5f);
        // Half a second in, the pulse is clearly below natural size, so the reset checked next has
        // something to undo.
        Assert.True(pulse.transform.localScale.x < 0.95f);
        pulse.gameObject.SetActive(false);
        // No frame runs in between: deactivating restores the scale at once. After reactivation
        // the pulse shrinks again in the same half second.
        Assert.Equal(Vector3.one, pulse.transform.localScale);
        _host.RunSeconds(1f);
        Assert.Equal(Vector3.one, pulse.transform.localScale);
        pulse.gameObject.SetActive(true);
        _host.RunSeconds(0.5f);
        Assert.True(pulse.transform.localScale.x < 0.95f);
    }

    [Fact]
    public void RealTimeClipPlaysToTheEndWhileTheGameIsPaused()
    {
        var clip = new AnimationClip("intro");
        clip.SetLocalPosition("", (0f, Vector3.zero), (1f, new Vector3(10f, 0f, 0f)));
        KQMAnimateUI player = null!;
        _host.Build(() =>
        {
            var go = new GameObject("intro");
            var anim = go.AddComponent<Animation>();
            anim.AddClip(clip, "intro");
            anim.clip = clip;
            player = go.AddComponent<KQMAnimateUI>();
            player.introAnimation = clip;
        });
        // With the time scale at 0, scaled time stands still, so movement proves that the player
        // runs on real time. Half of the one second clip should give x near 5, and the range
        // allows for frame steps.
        Time.timeScale = 0f;
        _host.RunSeconds(0.5f);
        Assert.InRange(player.transform.localPosition.x, 3f, 7f);
        _host.RunSeconds(1f);
        Assert.False(player.isAnimating);
        Assert.Equal(10f, player.transform.localPosition.x, 3);
    }

    [Fact]
    public void HelperHidesThenShowsSoAnObjectInBothStaysActive()
    {
        GameObject both = null!, hidden = null!;
        UIHelper helper = null!;
        _host.Build(() =>
        {
            both = new GameObject("both");
            hidden = new GameObject("hidden");
            helper = new GameObject("helper").AddComponent<UIHelper>();
            // The object is in both lists, so the result depends on the order: hiding runs first
            // and showing has the last word.
            helper.hide = new[] { both, hidden };
            helper.show = new[] { both };
        });
        helper._Run();
        Assert.True(both.activeSelf);
        Assert.False(hidden.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(417)]
    [InlineData(999)]
    public void ShuffleIsAPermutationFixedByTheMillisecond(int millisecond)
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        a.Shuffle(millisecond);
        b.Shuffle(millisecond);
        // Equal inputs and equal seeds must give equal orders. Sorting then shows that no entry
        // was lost or doubled, and the comparison with the range that the order did change.
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        var single = new List<int> { 7 };
        single.Shuffle(millisecond);
        Assert.Equal(new[] { 7 }, single);
    }

    [Fact]
    public void RandomTextCanShowEveryEntryAndLeavesTextAloneWhenEmpty()
    {
        Text text = null!;
        RandomText random = null!;
        _host.Build(() =>
        {
            var go = new GameObject("tip", typeof(RectTransform));
            text = go.AddComponent<Text>();
            text.text = "unchanged";
            random = go.AddComponent<RandomText>();
        });
        // The component started without entries and left the text as it was.
        Assert.Equal("unchanged", text.text);
        random.RandomStrings = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // Switching the object on draws a new entry. With three entries, 200 draws make it
        // practically impossible to miss one by chance.
        for (int i = 0; i < 200; i++)
        {
            random.gameObject.SetActive(false);
            random.gameObject.SetActive(true);
            seen.Add(text.text);
        }
        Assert.Equal(new[] { "a", "b", "c" }, seen.OrderBy(s => s));
    }
}
