namespace CasualQuiz.Game;

/// <summary>
/// The open share chooser: runs its three choices and shows how each went in the player's language.
/// Saving copies the file off the main thread, and the system's viewer answers in its own time; both
/// results are picked up on a later frame.
/// </summary>
public class ShareChooserView : Behaviour
{
    public string shareText = "";
    public string? picturePath;
    public IShareTargets? targets;
    public cambioTexto? status;
    public GameObject? saveButton;
    public GameObject? openButton;
    public Image? preview;

    private Task<string?>? _saving;
    private Task<bool>? _opening;
    private Task<byte[]>? _previewBytes;

    /// <summary>Largest picture file the preview reads.</summary>
    public const long MaxPreviewBytes = 32L * 1024 * 1024;

    /// <summary>The chooser on screen (the last one opened that is still alive).</summary>
    public static ShareChooserView? Current { get; private set; }

    public override void Awake() => Current = this;

    public override void Start()
    {
        if (picturePath is null || preview == null) return;
        string path = picturePath;
        _previewBytes = Task.Run(() => new FileInfo(path).Length <= MaxPreviewBytes ? File.ReadAllBytes(path) : Array.Empty<byte>());
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void SavePicture()
    {
        if (picturePath is null || targets is null || _saving is { IsCompleted: false }) return;
        Say("share_saving");
        string source = picturePath;
        var sink = targets;
        _saving = Task.Run(() => sink.SaveToPictures(source));
    }

    public void CopyText()
    {
        if (targets is null) return;
        Say(targets.CopyText(shareText) ? "share_copied" : "share_copy_failed");
    }

    public void OpenPicture()
    {
        if (picturePath is null || targets is null || _opening is { IsCompleted: false }) return;
        _opening = targets.OpenPicture(picturePath);
        // The viewer may keep the system's opener busy for a while: it counts as open until it says otherwise.
        if (!_opening.IsCompleted) Say("share_opened");
        Opened();
    }

    /// <summary>Says how the opening went once the system has answered.</summary>
    private void Opened()
    {
        if (_opening is not { IsCompleted: true } done) return;
        _opening = null;
        Say(done.IsCompletedSuccessfully && done.Result ? "share_opened" : "share_open_failed");
    }

    public void Close()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        Destroy(gameObject);
    }

    public override void Update()
    {
        if (_previewBytes is { IsCompleted: true } read)
        {
            _previewBytes = null;
            ShowPreview(read.IsCompletedSuccessfully ? read.Result : Array.Empty<byte>());
        }
        Opened();
        if (_saving is not { IsCompleted: true } done) return;
        _saving = null;
        string? saved = done.IsCompletedSuccessfully ? done.Result : null;
        if (saved is null) Say("share_save_failed");
        else SayFormatted("share_saved", ShortPath(saved));
    }

    private void ShowPreview(byte[] png)
    {
        var texture = new Texture2D(2, 2);
        if (png.Length == 0 || !texture.LoadImage(png))
        {
            Debug.LogWarning($"Share chooser: the picture {picturePath} could not be read for the preview");
            return;
        }
        preview!.sprite = Sprite.Create(texture);
        preview.color = Color.white;
        preview.type = Image.Type.Simple;
        preview.preserveAspect = true;
    }

    private void Say(string textId) => Show(UiTexts.Get(textId));

    private void SayFormatted(string textId, string argument) => Show(UiTexts.Format(textId, argument));

    private void Show(string[] six)
    {
        if (status == null) return;
        status.PonTextos(six);
    }

    /// <summary>The saved file's path with the home folder written as "~".</summary>
    private static string ShortPath(string path)
    {
        string home = Environment.GetEnvironmentVariable("HOME") ?? "";
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
