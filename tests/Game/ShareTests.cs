/*
 * Covers how a screenshot is taken, written to disk and handed to a share sheet, from three sides:
 * the Sharel component, the quiz's camera with its share screen and handler, and the chooser that
 * saves, copies or opens. Each class builds its objects in a headless host, triggers a share and
 * reads what reached the sheet, the log or the files. Shares go out through the static
 * ShareSheet.Current, so each class puts its own sheet there and leaves a fresh recorder on
 * Dispose. Captures and writes may finish after the call, so tests run the host until a condition
 * holds.
 */
using CasualQuiz.Desktop;
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class SharelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingShareSheet _sheet = RecordingShareSheet.Install();

    /// <summary>
    /// The capture sizes below follow from this screen size, which is static and is also changed by
    /// QuizScreenshotTests.
    /// </summary>
    public SharelTests() => Screen.SetSize(1080, 1920);

    public void Dispose()
    {
        ShareSheet.Current = new RecordingShareSheet();
        _host.Dispose();
    }

    /// <summary>
    /// The configure callback runs inside the build, after the three texts are set, so a test can
    /// change borders or references before the component's first frame. The texts differ, which
    /// lets a test tell from the shared text which language was picked.
    /// </summary>
    private Sharel Build(Action<Sharel>? configure = null)
    {
        Sharel sharel = null!;
        _host.Build(() =>
        {
            sharel = new GameObject(Sharel.ObjectName).AddComponent<Sharel>();
            (sharel.ShareTextSpain, sharel.ShareTextIng, sharel.ShareTextAl) = ("hola", "hello", "hallo");
            configure?.Invoke(sharel);
        });
        _host.Step();
        return sharel;
    }

    /// <summary>
    /// A tenth is left free on each side: 1080 - 2 x 108 = 864 and 1920 - 2 x 192 = 1536. The share
    /// must come first, with the preview still empty and the listeners not yet told.
    /// </summary>
    [Fact]
    public void Default_borders_on_1080_by_1920_take_864_by_1536_from_108_192_and_share_it_before_preview_and_listeners()
    {
        var sheet = new OrderProbe();
        ShareSheet.Current = sheet;
        Image preview = null!;
        var sharel = Build(s =>
        {
            preview = new GameObject("Preview", typeof(RectTransform)).AddComponent<Image>();
            s.SharePopupImage = preview;
        });
        sheet.Preview = preview;
        Texture2D? told = null;
        sharel.OnScreenShotReady += image => { told = image; sheet.ListenerSawShares = sheet.Shares; };

        Assert.Equal((108, 192, 864, 1536), sharel.CaptureArea(1080, 1920));
        sharel.TakeScreenshotAndShare();
        Assert.True(_host.RunUntilPaced(() => told is not null));

        Assert.Equal((864, 1536), (told!.width, told.height));
        Assert.Equal(1, sheet.Shares);
        Assert.False(sheet.PreviewSetWhenShared);
        Assert.Equal(1, sheet.ListenerSawShares);
        Assert.NotNull(preview.sprite);
        var file = Path.Combine(_host.DataPath, "screenshot.png");
        Assert.Equal((864, 1536), Texture2D.ProbeSize(File.ReadAllBytes(file)));
        Assert.Equal(("Compartir", "hola", file), (sheet.Title, sheet.Text, sheet.Path));
    }

    /// <summary>
    /// Each row leaves nothing to capture: 0.5 + 0.5 takes the whole height, 0.3 + 0.7 the whole
    /// width, and 0.6 + 0.6 more than the height.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.1f, 0.1f)]
    [InlineData(0.1f, 0.1f, 0.3f, 0.7f)]
    [InlineData(0.6f, 0.6f, 0f, 0f)]
    public void Borders_that_cover_an_axis_log_invalid_bounds_and_restore_what_was_hidden(float top, float bottom, float left, float right)
    {
        var hidden = new GameObject("Toolbar");
        var watermark = new GameObject("Watermark");
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        var sharel = Build(s =>
        {
            (s.BorderTop, s.BorderBottom, s.BorderLeft, s.BorderRight) = (top, bottom, left, right);
            s.hideGameObjectsWhileScreenshot.Add(hidden);
            s.SharePopupWatermark = watermark;
            s.SharePopupWindow = popup;
        });
        bool told = false;
        sharel.OnScreenShotReady += _ => told = true;

        sharel.TakeScreenshotAndShare();
        // The swap happens within the call, before a frame passes: the listed object goes and the
        // watermark comes. The step then runs into the empty area, and both must be put back even
        // though no picture was made.
        Assert.False(hidden.activeSelf);
        Assert.True(watermark.activeSelf);
        _host.Step();

        Assert.Contains("Invalid bounds!", _host.Log);
        Assert.Null(sharel.createdTexture);
        Assert.False(told);
        Assert.False(popup.activeSelf);
        Assert.Empty(_sheet.Shared);
        Assert.True(hidden.activeSelf);
        Assert.False(watermark.activeSelf);
    }

    [Fact]
    public void Share_text_follows_the_language_and_an_unknown_one_keeps_the_last_text()
    {
        var sharel = Build();
        sharel.TakeScreenshot();
        _host.Step();
        Assert.Empty(_sheet.Shared);

        // With code 3 the shared text is ShareTextAl, and the unknown 9 keeps it instead of
        // falling back to another language.
        PlayerPrefs.SetInt("IDIOMA", 3);
        sharel.ShareScreenshot();
        PlayerPrefs.SetInt("IDIOMA", 9);
        sharel.ShareScreenshot();
        Assert.True(_host.RunUntilPaced(() => _sheet.Shared.Count == 2));

        Assert.Equal(new[] { "hallo", "hallo" }, _sheet.Shared.Select(s => s.Text));
        Assert.All(_sheet.Shared, s => Assert.NotNull(s.Image));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_opens_no_sheet_and_is_logged_once()
    {
        var sharel = Build();
        var file = Path.Combine(_host.DataPath, "screenshot.png");
        // A folder under the screenshot's own name is in the way of the file, so the write fails.
        Directory.CreateDirectory(file);
        sharel.TakeScreenshot();
        Assert.True(_host.RunUntilPaced(() => sharel.createdTexture != null));

        sharel.ShareScreenshot();
        sharel.ShareScreenshot();
        Assert.True(_host.RunUntilPaced(() => _host.Log.Any(l => l.Contains(file))));
        // The condition cannot be met, so this just lets time run on for a late sheet or a second
        // log line to show up; the result is not needed.
        _host.RunUntilPaced(() => false, 0.3);
        Assert.Empty(_sheet.Shared);
        Assert.Single(_host.Log, l => l.Contains(file));
    }

    [Fact]
    public void Sharing_before_any_capture_writes_nothing_and_opens_no_sheet()
    {
        var sharel = Build();
        sharel.ShareScreenshot();
        Assert.Empty(_sheet.Shared);
        Assert.False(File.Exists(Path.Combine(_host.DataPath, "screenshot.png")));
    }

    [Fact]
    public void A_preview_disabled_before_the_capture_completes_is_not_told_and_an_enabled_one_shows_it()
    {
        var sharel = Build();
        ScreenshotDelegate early = null!, late = null!;
        _host.Build(() =>
        {
            early = new GameObject("Early").AddComponent<ScreenshotDelegate>();
            early.gameObject.AddComponent<SpriteRenderer>();
            late = new GameObject("Late").AddComponent<ScreenshotDelegate>();
            late.gameObject.AddComponent<SpriteRenderer>();
        });
        sharel.TakeScreenshot();
        // The preview is switched off after the capture was asked for but before the frame that
        // completes it, so it has to miss the news although it was enabled at the request.
        early.enabled = false;
        _host.Step();

        Assert.Null(early.GetComponent<SpriteRenderer>()!.sprite);
        var shown = late.GetComponent<SpriteRenderer>()!.sprite!;
        Assert.Equal((100f, 864f), (shown.pixelsPerUnit, shown.rect.width));
    }

    [Fact]
    public void Coming_back_to_the_scene_that_made_it_leaves_one_kept_component()
    {
        var first = Build();
        var second = Build();
        _host.Step();
        // A destroyed engine object compares equal to null while the variable still holds a
        // reference, so Assert.Null would not do here.
        Assert.True(first == null);
        Assert.Same(second, GameObject.Find(Sharel.ObjectName)!.GetComponent<Sharel>());
    }

    /// <summary>
    /// Notes how things stand at the moment Share is called, which a recorder read afterwards could
    /// not show.
    /// </summary>
    private sealed class OrderProbe : IShareSheet
    {
        public Image? Preview;
        /// <summary>
        /// The -1 stands for a listener that was not called, as 0 would mean it ran before the
        /// share.
        /// </summary>
        public int Shares, ListenerSawShares = -1;
        public bool PreviewSetWhenShared;
        public string? Title, Text, Path;

        public void Share(string title, string text, string? imagePath)
        {
            Shares++;
            PreviewSetWhenShared = Preview != null && Preview.sprite != null;
            (Title, Text, Path) = (title, text, imagePath);
        }
    }
}

/// <summary>
/// The camera and the share screen are built together because HaciendoFoto works through the
/// camera's files. The small 108 by 192 screen also fixes the size of the pictures that the tests
/// expect.
/// </summary>
public sealed class QuizScreenshotTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingShareSheet _sheet = RecordingShareSheet.Install();
    private OrvikScreenShare _share = null!;
    private CamScreenshot _camera = null!;

    public QuizScreenshotTests()
    {
        Screen.SetSize(108, 192);
        _host.Build(() =>
        {
            var cam = new GameObject("ScreenshotCamera");
            cam.AddComponent<Camera>().backgroundColor = Color.red;
            _camera = cam.AddComponent<CamScreenshot>();
            _share = new GameObject("Share").AddComponent<OrvikScreenShare>();
            _share.ContinueButton = new GameObject("Continue");
            _share.ReviewButton = new GameObject("Review");
            _share.ReviewPanel = new GameObject("ReviewPanel");
            _share.ScreenshotView = new GameObject("View", typeof(RectTransform)).AddComponent<Image>();
            _share.QuitPanel = new GameObject("Quit");
        });
        _host.Step();
    }

    public void Dispose()
    {
        ShareSheet.Current = new RecordingShareSheet();
        Screen.SetSize(1080, 1920);
        _host.Dispose();
    }

    /// <summary>
    /// Clearing ImageBytes first makes the wait end on this capture and not on an earlier one. The
    /// second wait, of up to five seconds, is for the file itself, so that callers can read it
    /// straight away.
    /// </summary>
    private void Photo()
    {
        _share.ImageBytes = null;
        _share.HaciendoFoto();
        Assert.True(_host.RunUntilPaced(() => _share.ImageBytes is not null));
        Assert.True(_camera.WhenWritten(OrvikScreenShare.ShareImageName).Wait(5000));
    }

    [Fact]
    public void Review_decodes_the_screenshot_once_and_a_new_capture_makes_it_decode_the_new_file()
    {
        Photo();
        Assert.True(File.Exists(_camera.ScreenShotName("Screenshot")));
        Assert.True(File.Exists(Path.Combine(_host.CachePath, "Screenshots", "OriginalImg.png")));
        Assert.True(_share.ContinueButton!.activeSelf && _share.ReviewButton!.activeSelf);

        _share.ReviewQuestion();
        var first = _share.ScreenshotView!.sprite!;
        // The pivot is given in pixels, so 54 over the width of 108 makes the 0.5 of a picture
        // centred across and resting on its bottom edge.
        Assert.Equal((108f, 192f, 1f, 0.5f, 0f), (first.rect.width, first.rect.height, first.pixelsPerUnit, first.pivot.x / first.rect.width, first.pivot.y));
        Assert.False(_share.ContinueButton.activeSelf);
        Assert.True(_share.ReviewPanel!.activeSelf);
        _share.HideReview();
        _share.ReviewQuestion();
        // Hiding and reopening must give back the very same sprite, which shows that the file was
        // not decoded again.
        Assert.Same(first, _share.ScreenshotView.sprite);

        Photo();
        Assert.Null(_share.ScreenshotView.sprite);
        _share.ReviewQuestion();
        Assert.NotSame(first, _share.ScreenshotView.sprite);
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_logged_once_and_keeps_no_reader_waiting()
    {
        var folder = Path.Combine(_host.CachePath, CamScreenshot.FolderName);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        // A plain file takes the folder's place, so the folder cannot be created and both captures
        // fail.
        File.WriteAllText(folder, "a file where the folder goes");
        _camera.CaptureScreenshot("Screenshot");
        _camera.CaptureScreenshot("Screenshot");
        var read = _camera.ReadScreenshot("Screenshot");

        Assert.True(_host.RunUntilPaced(() => read.IsCompleted));
        Assert.Null(read.Result);
        // The tasks end despite the failure, with null for the reader, so that nobody waits for a
        // file that will not come.
        Assert.True(_camera.WhenWritten("Screenshot").IsCompleted);
        Assert.Single(_host.Log, l => l.Contains(_camera.ScreenShotName("Screenshot")) && l.Contains("could not be written"));

        // A camera switched off before the frame it was to capture ends leaves nobody waiting either.
        _camera.CaptureScreenshot(OrvikScreenShare.ShareImageName);
        _camera.gameObject.SetActive(false);
        Assert.True(_camera.WhenWritten(OrvikScreenShare.ShareImageName).IsCompleted);
        _camera.CaptureScreenshot(OrvikScreenShare.ShareImageName);
        Assert.True(_camera.WhenWritten(OrvikScreenShare.ShareImageName).IsCompleted);
    }

    [Fact]
    public void Pause_with_the_review_open_closes_the_review_and_without_pausing_offers_to_quit()
    {
        _share.ReviewQuestion();
        // The first call only closes the open review and leaves Paused false; the next one pauses.
        // With EnablePausing off the same call opens the quit panel.
        _share.PauseGame();
        Assert.False(_share.ReviewPanel!.activeSelf);
        Assert.False(_share.Paused);
        _share.PauseGame();
        Assert.True(_share.Paused);

        _share.EnablePausing = false;
        _share.PauseGame();
        Assert.True(_share.QuitPanel!.activeSelf);
    }

    [Fact]
    public void Delete_cache_removes_cached_pictures_and_keeps_the_screenshots_folder()
    {
        Photo();
        File.WriteAllText(Path.Combine(_host.CachePath, OrvikScreenShare.CalculateMD5Hash("https://x/a.png")), "pic");
        _share.DeleteCache();
        // GetFiles looks only at the top folder, so the screenshots in their subfolder are not
        // counted here and are checked separately.
        Assert.Empty(Directory.GetFiles(_host.CachePath));
        Assert.True(File.Exists(_camera.ScreenShotName("Screenshot")));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", OrvikScreenShare.CalculateMD5Hash("abc"));
    }

    [Fact]
    public void The_share_handler_sends_the_shared_image_or_the_text_alone_when_it_is_missing()
    {
        NativeShareHandler handler = null!;
        _host.Build(() => handler = new GameObject("Share").AddComponent<NativeShareHandler>());
        // No image has been captured yet, so the handler shares with a null path; after Photo it
        // passes the path of the shared image.
        handler.ShareQuestion();
        _host.Step(2);
        Photo();
        handler.ShareQuestion();
        Assert.True(_host.RunUntilPaced(() => _sheet.Shared.Count == 2));

        Assert.Equal(2, _sheet.Shared.Count);
        Assert.Null(_sheet.Shared[0].ImagePath);
        Assert.Equal(("Compartir", _camera.ScreenShotName("OriginalImg")), (_sheet.Shared[1].Title, _sheet.Shared[1].ImagePath));
        Assert.Equal((108, 192), Texture2D.ProbeSize(_sheet.Shared[1].Image!));
    }
}

public sealed class ShareChooserTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeTargets _targets = new();
    private readonly ShareChooser _chooser;

    public ShareChooserTests()
    {
        // The real chooser becomes the current sheet and only the targets behind it are faked, so
        // saving, copying and opening touch nothing outside the test.
        _chooser = new ShareChooser(_targets);
        ShareSheet.Current = _chooser;
    }

    public void Dispose()
    {
        ShareSheet.Current = new RecordingShareSheet();
        _host.Dispose();
    }

    private string Picture()
    {
        var path = Path.Combine(_host.DataPath, "shot.png");
        File.WriteAllBytes(path, new Texture2D(4, 4).EncodeToPNG());
        return path;
    }

    private string Status() => _chooser.Open!.status!.GetComponent<Text>()!.text;

    [Fact]
    public void The_chooser_saves_copies_and_opens_and_says_how_each_went_in_the_players_language()
    {
        PlayerPrefs.SetInt("IDIOMA", 1);
        var picture = Picture();
        ShareSheet.Share("Share", "Come and play", picture);
        _host.Step();
        var view = _chooser.Open!;
        Assert.True(_host.RunUntil(() => view.preview!.sprite != null, 2f));

        _host.Tap(view.saveButton!);
        Assert.True(_host.RunUntil(() => Status().StartsWith("Saved in"), 2f));
        Assert.Equal(picture, _targets.Saved.Single());

        _host.Tap(GameObject.Find("ShareChooser/Hoja/Opciones/Copiar")!);
        Assert.Equal(("Come and play", "Text copied"), (_targets.Copied.Single(), Status()));
        _targets.OpenWorks = false;
        _host.Tap(view.openButton!);
        Assert.Equal("The picture could not be opened", Status());
    }

    [Fact]
    public void Back_closes_the_chooser_and_the_scene_below_does_not_hear_it()
    {
        BackCounter counter = null!;
        _host.Build(() => counter = new GameObject("Scene").AddComponent<BackCounter>());
        // With no picture path the chooser has to show SinImagen instead.
        ShareSheet.Share("Share", "text", null);
        _host.Step();
        Assert.NotNull(GameObject.Find("ShareChooser/Hoja/Vista/SinImagen"));

        // The first press is used up by the chooser, so the scene's counter stays at 0; once the
        // chooser is closed the next press gets through.
        _host.PressBack();
        _host.Step();
        Assert.Null(GameObject.Find("ShareChooser"));
        Assert.Equal(0, counter.Presses);
        _host.PressBack();
        Assert.Equal(1, counter.Presses);
    }

    /// <summary>
    /// An absolute XDG_PICTURES_DIR is taken as it is. Without it the line from the user folders
    /// file counts, with $HOME replaced by /home/p. A relative value is passed over, and with no
    /// line in the file either, Pictures under the home folder is used.
    /// </summary>
    [Theory]
    [InlineData("/home/p/Bilder", null, "/home/p/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Fotos\"\n", "/home/p/Fotos")]
    [InlineData("relative/dir", "# none\n", "/home/p/Pictures")]
    public void The_pictures_folder_follows_the_xdg_user_folders(string? variable, string? userDirs, string expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_PICTURES_DIR"] = variable };
        // The environment, the file check and the file reading go in as functions, so the
        // machine's own settings have no effect.
        string folder = DesktopShareTargets.PicturesFolder(k => env.GetValueOrDefault(k), _ => userDirs is not null, _ => userDirs!);
        Assert.Equal(expected, folder);
    }

    private sealed class FakeTargets : IShareTargets
    {
        public readonly List<string> Saved = new(), Copied = new();
        public bool OpenWorks = true;

        public string? SaveToPictures(string pngPath)
        {
            lock (Saved) Saved.Add(pngPath);
            return "/home/p/Pictures/Casual Quiz/shot.png";
        }

        public bool CopyText(string text)
        {
            Copied.Add(text);
            return true;
        }

        /// <summary>
        /// Hands back a finished task, which lets the test read the new status right after the tap.
        /// </summary>
        public Task<bool> OpenPicture(string pngPath) => Task.FromResult(OpenWorks);
    }

    private sealed class BackCounter : Behaviour
    {
        public int Presses;

        public override void Update()
        {
            if (Input.GetKeyUp(KeyCode.Escape)) Presses++;
        }
    }
}
