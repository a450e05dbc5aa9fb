/*
 * Checks the two animation players, the state-driven Animator and the legacy Animation, along with
 * sampling a clip directly. Most tests build a small object tree and a clip, let the headless host
 * run for some seconds, and compare the animated values with straight-line interpolation between
 * the keys. Frames do not land exactly on the requested times, so values read in mid-motion get
 * wide tolerances and end poses narrow ones. Time scale matters too: two tests set it to zero to
 * separate scaled from real time.
 */
namespace CasualQuiz.Tests.Platform;

public sealed class MotionAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Moves "Child" from x = 0 to x = 10 over one second and hides "Badge" half way.</summary>
    private static AnimationClip Slide(WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip("Slide", wrap);
        // Paths are relative to the object that carries the player, so they must match the names
        // that Rig gives its children. At 10 units per second, x reads as ten times the clip time.
        clip.SetLocalPosition("Child", (0f, Vector3.zero), (1f, new Vector3(10, 0, 0)));
        clip.SetActive("Child/Badge", (0f, true), (0.5f, false));
        return clip;
    }

    /// <summary>
    /// Builds Root, Child and Badge, each below the one before, which is the tree the paths in
    /// Slide expect.
    /// </summary>
    private static (GameObject root, Transform child, GameObject badge) Rig()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child").transform;
        child.SetParent(root.transform);
        var badge = new GameObject("Badge");
        badge.transform.SetParent(child);
        return (root, child, badge);
    }

    [Fact]
    public void AnimatorChangesStateWhenABoolIsSetAndLeavesAfterItsExitTime()
    {
        var (root, child, _) = Rig();
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle");
        var slide = controller.AddState("Slide", Slide());
        var done = controller.AddState("Done");
        controller.AddParameter("go", AnimatorControllerParameterType.Bool);
        idle.AddTransition(slide).AddCondition(AnimatorConditionMode.If, 0f, "go");
        // Exit time is a fraction of the clip, so 1 means after one full run, here one second.
        slide.AddTransition(done, hasExitTime: true, exitTime: 1f);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        // Without the bool the only way out of Idle stays shut, however many frames pass.
        _host.Step(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetBool("go", true);
        Assert.True(animator.GetBool("go"));
        _host.RunSeconds(0.5f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Slide"));
        // A state answers to its short name and to the name prefixed with its layer.
        Assert.True(info.IsName("Base Layer.Slide"));
        // The tolerance covers a frame or so of delay; 0.04 of the clip corresponds to the 0.4
        // allowed for x below.
        Near(0.5f, info.normalizedTime, 0.04f);
        Near(5f, child.localPosition.x, 0.4f);
        _host.RunSeconds(0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Done"));
        // The run now totals 1.1 s, past the clip's end. Done has no clip of its own, and the
        // child keeps the last pose instead of springing back.
        Near(10f, child.localPosition.x);
    }

    [Fact]
    public void TriggersAreUsedUpAndUnscaledAnimatorsRunWhilePaused()
    {
        var root = new GameObject("Popup");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.OpenClose();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;
        // No frame has run yet, so the closed pose must already be in place once the controller is
        // set.
        Assert.Equal(Vector3.zero, root.transform.localScale);

        _host.RunSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(Vector3.one, root.transform.localScale);

        animator.SetTrigger("Close");
        _host.RunSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Close"));
        Assert.Equal(Vector3.zero, root.transform.localScale);

        // Play enters the state without a transition. Had the Close trigger remained set, the
        // animator would leave Open again, so still being there half a second later shows that the
        // trigger was used up.
        animator.Play("Open");
        _host.RunSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(Vector3.one, root.transform.localScale);
    }

    [Fact]
    public void LegacyClipSampledOnRealTimeMovesWhileTimeScaleIsZero()
    {
        var (root, child, badge) = Rig();
        var animation = root.AddComponent<Animation>();
        // Keeps the player idle, so that the child moves only through the calls made below.
        animation.playAutomatically = false;
        animation.AddClip(Slide(), "Slide");
        Time.timeScale = 0f;

        // On its own the player runs on scaled time and stands still.
        animation.Play("Slide");
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, child.localPosition.x);
        animation.Stop();

        // Taken after the half second above, so the clip time in SampleNow counts from zero.
        float start = Time.realtimeSinceStartup;
        var state = animation["Slide"]!;
        // Poses the rig by hand: Sample applies only states that are enabled and have weight, so
        // both are set first. Disabling the state afterwards leaves the player nothing to run
        // between samples.
        void SampleNow()
        {
            state.enabled = true;
            state.weight = 1f;
            state.time = Time.realtimeSinceStartup - start;
            animation.Sample();
            state.enabled = false;
        }
        _host.RunSeconds(0.25f);
        SampleNow();
        // 0.25 s into the clip gives x = 2.5, before the badge's key at 0.5 s. The next sample, at
        // 0.75 s, gives 7.5 and lies past that key.
        Near(2.5f, child.localPosition.x, 0.2f);
        Assert.True(badge.activeSelf);
        _host.RunSeconds(0.5f);
        SampleNow();
        Near(7.5f, child.localPosition.x, 0.2f);
        Assert.False(badge.activeSelf);
    }

    /// <summary>
    /// Once and ClampForever both rest at the end, but only ClampForever still counts as playing.
    /// At 1.25 s, Loop is 0.25 s into its second run (x = 2.5), while PingPong is on its way back
    /// at 0.75 s (x = 7.5).
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 10f, false)]
    [InlineData(WrapMode.ClampForever, 1.5f, 10f, true)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f, true)]
    public void LegacyPlayerWrapsClipsByTheirMode(WrapMode wrap, float seconds, float x, bool playing)
    {
        Transform child = null!;
        Animation animation = null!;
        _host.Build(() =>
        {
            (var root, child, _) = Rig();
            animation = root.AddComponent<Animation>();
            // Set inside the build, before the component wakes, so that automatic play finds a
            // clip to start.
            animation.clip = Slide(wrap);
        });
        Assert.True(animation.IsPlaying("Slide")); // plays automatically once woken
        _host.RunSeconds(seconds);
        Near(x, child.localPosition.x, 0.2f);
        Assert.Equal(playing, animation.isPlaying);
    }

    [Fact]
    public void CrossFadeBlendsIntoTheNewClipAndStopsTheOld()
    {
        var root = new GameObject("Root");
        var up = new AnimationClip("Up", WrapMode.Loop);
        // Both keys hold the same value, so each clip is a constant pose and the measured height
        // depends on the blend weights alone.
        up.SetLocalPosition("", (0f, new Vector3(0, 10, 0)), (1f, new Vector3(0, 10, 0)));
        var down = new AnimationClip("Down", WrapMode.Loop);
        down.SetLocalPosition("", (0f, Vector3.zero), (1f, Vector3.zero));
        var animation = root.AddComponent<Animation>();
        animation.AddClip(up, "Up");
        animation.AddClip(down, "Down");
        animation.Play("Up");
        _host.Step();
        animation.CrossFade("Down", 0.5f);
        _host.RunSeconds(0.25f);
        // Halfway through the 0.5 s fade both clips weigh the same: 0.5 * 10 + 0.5 * 0 = 5.
        Near(5f, root.transform.localPosition.y, 0.5f);
        _host.RunSeconds(0.5f);
        // 0.75 s after the fade began it is over, and the old clip has been stopped, not just
        // weighted down to nothing.
        Assert.False(animation.IsPlaying("Up"));
        Assert.True(animation.IsPlaying("Down"));
        Near(0f, root.transform.localPosition.y);
    }

    [Fact]
    public void ClipsFadeTheCanvasGroupWhenThereIsOneElseTheGraphicsColour()
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        // Only the panel gets a group. Its alpha track therefore drives the group, while the
        // label's has to go into the text colour.
        var group = panel.AddComponent<CanvasGroup>();
        var label = new GameObject("Label", typeof(RectTransform));
        label.transform.SetParent(panel.transform, false);
        var text = label.AddComponent<Text>();
        text.color = Color.white;
        var clip = new AnimationClip("Show");
        clip.SetAlpha("", (0f, 0f), (1f, 1f));
        clip.SetColor("Label", (0f, Color.white), (1f, Color.red));
        clip.SetAlpha("Label", (0f, 1f), (1f, 0.5f)); // set after the colour, so its alpha wins
        clip.SetAnchoredPosition("Label", (0f, Vector2.zero), (1f, new Vector2(100, 50)));

        // Sampling writes the pose at once, with no player component and no frame of the host.
        clip.SampleAnimation(panel, 0.5f);

        Near(0.5f, group.alpha);
        // Halfway from white to red, green has dropped from 1 to 0.5 while red stays at 1.
        Near(0.5f, text.color.g);
        Near(1f, text.color.r);
        // The colour track alone would leave alpha at 1; the alpha track, halfway from 1 to 0.5,
        // makes it 0.75.
        Near(0.75f, text.color.a);
        var rt = (RectTransform)label.transform;
        Near(50f, rt.anchoredPosition.x);
        Near(25f, rt.anchoredPosition.y);
    }
}
