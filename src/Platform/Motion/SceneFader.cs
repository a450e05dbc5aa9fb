namespace CasualQuiz.Platform;

/// <summary>
/// Scene transitions: a full-screen overlay, kept across the load, fades to a colour, the scene loads behind it,
/// and the overlay fades back and removes itself. Runs on real time (it works while the game is paused) and
/// takes every tap while it is up.
/// </summary>
public sealed class SceneFader : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 32000;

    private enum Phase { FadingIn, Loading, FadingOut }

    public string sceneName = "";
    public float duration = 0.5f;
    public Color color = Color.black;

    private Phase _phase;
    private float _elapsed;
    private float _waited;
    private Image _overlay;

    /// <summary>The transition running now, if any.</summary>
    public static SceneFader? Current { get; private set; }

    /// <summary>Fades to <paramref name="color"/> (black unless given) over <paramref name="duration"/> seconds, loads <paramref name="name"/>, fades back.</summary>
    public static void LoadScene(string name, float duration = 0.5f, Color? color = null)
    {
        if (!SceneManager.IsRegistered(name))
        {
            Debug.LogError($"SceneFader: scene '{name}' is not registered; staying here");
            return;
        }
        if (Current != null) { Debug.LogWarning($"SceneFader: already moving to '{Current!.sceneName}'; '{name}' ignored"); return; }
        if (duration <= 0f) { SceneManager.LoadScene(name); return; }
        var go = new GameObject("SceneFader", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var overlay = new GameObject("Overlay", typeof(RectTransform));
        var rt = (RectTransform)overlay.transform;
        rt.SetParent(go.transform, false);
        rt.Stretch();
        var image = overlay.AddComponent<Image>();
        var c = color ?? Color.black;
        image.color = WidgetTweens.WithAlpha(c, 0f);
        image.raycastTarget = true;
        var fader = go.AddComponent<SceneFader>();
        fader.sceneName = name;
        fader.duration = duration;
        fader.color = c;
        fader._overlay = image;
        DontDestroyOnLoad(go);
        Current = fader;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public override void Update()
    {
        // A long frame (the load itself) must not swallow the fade back.
        float dt = Math.Min(Time.unscaledDeltaTime, 1f / 20f);
        switch (_phase)
        {
            case Phase.FadingIn:
                _elapsed += dt;
                SetAlpha(_elapsed / duration);
                if (_elapsed < duration) return;
                _phase = Phase.Loading;
                SceneManager.LoadScene(sceneName);
                return;
            case Phase.Loading:
                // The load happens at the end of the frame that asked for it; should something else load
                // another scene meanwhile, the overlay still lifts rather than hide the game for good.
                _waited += dt;
                if (SceneManager.GetActiveScene().name != sceneName && _waited < 3f) return;
                if (_waited >= 3f) Debug.LogWarning($"SceneFader: '{sceneName}' did not load; lifting the overlay");
                _phase = Phase.FadingOut;
                _elapsed = 0f;
                return;
            case Phase.FadingOut:
                _elapsed += dt;
                SetAlpha(1f - _elapsed / duration);
                if (_elapsed >= duration) Destroy(gameObject);
                return;
        }
    }

    private void SetAlpha(float a)
    {
        if (_overlay != null) _overlay.color = WidgetTweens.WithAlpha(color, Math.Clamp(a, 0f, 1f));
    }
}
