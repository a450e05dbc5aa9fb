namespace CasualQuiz.Desktop;

/// <summary>
/// The desktop voice: espeak-ng renders each text to a WAV in the background, and the clips play
/// one after another, in the order they were queued, through an audio source of the app (so the
/// app's sound settings apply to them). Without espeak-ng one line is logged and nothing is said.
/// </summary>
internal sealed class EspeakSpeechService : ISpeechService
{
    // Texts rendered ahead of the one playing; more would only waste work when speech is stopped.
    private const int RenderAhead = 1;

    private readonly Queue<(string Text, string Voice)> _waiting = new();
    private readonly Queue<AudioClip> _ready = new();
    private EspeakRenderer? _renderer;
    private bool _lookedForRenderer;
    private bool _missingLogged;
    private bool _uninitialisedLogged;
    private string? _voice;
    private Task<byte[]?>? _rendering;
    private CancellationTokenSource? _cancel;
    private SpeechPlayer? _player;

    public EspeakSpeechService(EspeakRenderer? renderer = null)
    {
        _renderer = renderer;
        _lookedForRenderer = renderer is not null;
    }

    internal string? Voice => _voice;

    public void Initialise(string locale)
    {
        _voice = EspeakVoice.FromLocale(locale);
        if (_voice is null) Debug.LogWarning($"Speech: no voice for the locale '{locale}'; nothing will be said");
        FindRenderer();
    }

    public void Speak(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        if (_voice is null)
        {
            if (!_uninitialisedLogged) Debug.LogWarning("Speech: asked to speak before a voice was chosen; nothing is said");
            _uninitialisedLogged = true;
            return;
        }
        if (FindRenderer() is null) return;
        _waiting.Enqueue((text, _voice));
        EnsurePlayer();
    }

    public void Stop()
    {
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
        _rendering = null;
        _waiting.Clear();
        _ready.Clear();
        if (_player) _player!.Source.Stop();
    }

    public void Shutdown()
    {
        Stop();
        _voice = null;
        if (_player) EngineObject.Destroy(_player!.gameObject);
        _player = null;
    }

    /// <summary>Once a frame, from the player: collects a finished rendering, starts the next, plays the next clip.</summary>
    internal void Pump(AudioSource source)
    {
        CollectRendering();
        if (_rendering is null && _waiting.Count > 0 && _ready.Count <= RenderAhead) StartRendering();
        if (!source.isPlaying && _ready.Count > 0)
        {
            source.clip = _ready.Dequeue();
            source.Play();
        }
    }

    private void StartRendering()
    {
        var renderer = FindRenderer();
        if (renderer is null)
        {
            _waiting.Clear();
            return;
        }
        var (text, voice) = _waiting.Dequeue();
        _cancel ??= new CancellationTokenSource();
        _rendering = renderer.RenderAsync(text, voice, _cancel.Token);
    }

    private void CollectRendering()
    {
        if (_rendering is not { IsCompleted: true } done) return;
        _rendering = null;
        if (done.IsFaulted && done.Exception!.InnerException is EspeakMissingException missing) LoseRenderer(missing.Message);
        else if (done.IsFaulted) Debug.LogWarning($"Speech failed: {done.Exception!.InnerException?.Message}");
        else if (done.IsCompletedSuccessfully && done.Result is { } wav && WavBytes.ToClip(wav, "voz") is { } clip) _ready.Enqueue(clip);
    }

    private EspeakRenderer? FindRenderer()
    {
        if (!_lookedForRenderer)
        {
            _lookedForRenderer = true;
            _renderer = EspeakRenderer.FindInstalled();
            if (_renderer is null) LoseRenderer($"{EspeakRenderer.ProgramName} is not on PATH");
        }
        return _renderer;
    }

    private void LoseRenderer(string why)
    {
        _renderer = null;
        _waiting.Clear();
        if (!_missingLogged) Debug.LogWarning($"Speech is silent: {why} (install the espeak-ng package for spoken texts)");
        _missingLogged = true;
    }

    private void EnsurePlayer()
    {
        if (_player) return;
        var go = new GameObject("Voz");
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<AudioSource>().playOnAwake = false;
        _player = go.AddComponent<SpeechPlayer>();
        _player.Service = this;
    }
}
