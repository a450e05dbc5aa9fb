/*
 * Checks textures, resource loading and screen capture, mostly against real files. The host
 * supplies a cache and a data folder; tests that load resources write their files under the cache
 * folder and set Application.assetsPath before the first load, because asset paths are resolved
 * against it. Results are compared by pixel, size or object identity, and the host's log shows how
 * often a failure was reported.
 */
namespace CasualQuiz.Tests.Platform;

public class WorldAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PngRoundTripKeepsSizeAndPixelsAndBadBytesLeaveThePictureAlone()
    {
        var tex = new Texture2D(3, 2);
        // The two marks sit in opposite corners of an uneven 3 by 2 picture, so a vertical flip or
        // swapped axes would show.
        tex.SetPixel(0, 0, Color.red);
        tex.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));
        tex.Apply();
        var png = tex.EncodeToPNG();

        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Equal((Color32)Color.red, (Color32)back.GetPixel(0, 0));
        // 0.5 * 255 is 127.5, so rounding either way is accepted.
        Assert.InRange(((Color32)back.GetPixel(2, 1)).a, 127, 128);
        Assert.Equal((3, 2), Texture2D.ProbeSize(png));

        Assert.False(back.LoadImage(new byte[] { 1, 2, 3, 4, 5 }));
        // A failed load returns false and keeps the size of the good picture.
        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Null(Texture2D.ProbeSize(new byte[] { 9, 9 }));
    }

    [Fact]
    public void ResourcesLoadFindsTheExtensionCachesAndLogsAMissingAssetOnce()
    {
        var root = Path.Combine(_host.CachePath, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Images"));
        File.WriteAllBytes(Path.Combine(root, "Images", "star.png"), new Texture2D(4, 8).EncodeToPNG());
        File.WriteAllText(Path.Combine(root, "notes.json"), "{\"a\":1}");
        // Lies one level above the assets folder, where "../secret" would lead; the load at the
        // end must give null although the file exists.
        File.WriteAllText(Path.Combine(_host.CachePath, "secret.txt"), "no");
        Application.assetsPath = root;

        var sprite = Resources.Load<Sprite>("Images/star")!;
        Assert.Equal(new Rect(0, 0, 4, 8), sprite.rect);
        Assert.Same(sprite, Resources.Load<Sprite>("Images/star"));
        Assert.Equal(8, Resources.Load<Texture2D>("Images/star")!.height);
        Assert.Equal("{\"a\":1}", Resources.Load<TextAsset>("notes")!.text);
        Assert.Null(Resources.Load<Sprite>("Images/missing"));
        // The repeated miss gives null again but must not add a second log line.
        Assert.Null(Resources.Load<Sprite>("Images/missing"));
        Assert.Single(_host.Log, l => l.Contains("Images/missing"));
        Assert.Null(Resources.Load<TextAsset>("../secret"));
    }

    [Fact]
    public async Task PicturesDecodedAheadAreTheOnesLaterLoadsGetAndABadOneIsLoggedOnce()
    {
        var root = Path.Combine(_host.CachePath, "assets");
        Directory.CreateDirectory(root);
        var paths = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            // The width differs per file, from 1 for p0 to 12 for p11, so a mixed-up result would
            // show below.
            File.WriteAllBytes(Path.Combine(root, $"p{i}.png"), new Texture2D(i + 1, 2).EncodeToPNG());
            paths.Add($"p{i}");
        }
        File.WriteAllBytes(Path.Combine(root, "broken.png"), new byte[] { 1, 2, 3 });
        paths.Add("broken");
        Application.assetsPath = root;

        // Loads racing the decoding get the same objects, never a second decode of their own.
        var ahead = Resources.Prefetch<Sprite>(paths);
        // Started while the prefetch may still be running. The results keep the order of paths,
        // which puts the broken picture at index 12.
        var racing = paths.Select(p => Task.Run(() => Resources.Load<Sprite>(p))).ToArray();
        await ahead;
        var raced = await Task.WhenAll(racing);

        for (int i = 0; i < 12; i++)
        {
            var sprite = Resources.Load<Sprite>($"p{i}")!;
            Assert.Equal(i + 1, sprite.texture.width);
            Assert.Same(sprite, raced[i]);
        }
        Assert.Null(Resources.Load<Sprite>("broken"));
        Assert.Null(raced[12]);
        Assert.Single(_host.Log, l => l.Contains("broken"));
    }

    [Fact]
    public void PixelsLetGoOfComeBackFromTheFileAndChangedOnesAreKept()
    {
        var root = Path.Combine(_host.CachePath, "assets");
        Directory.CreateDirectory(root);
        var original = new Texture2D(2, 2);
        original.SetPixel(1, 0, Color.red);
        File.WriteAllBytes(Path.Combine(root, "dot.png"), original.EncodeToPNG());
        File.WriteAllBytes(Path.Combine(root, "gone.png"), original.EncodeToPNG());
        Application.assetsPath = root;

        var dot = Resources.Load<Texture2D>("dot")!;
        // True means the pixels were let go because the file can supply them; the next GetPixel
        // reads them back.
        Assert.True(dot.ReleasePixels());
        Assert.Equal((Color32)Color.red, (Color32)dot.GetPixel(1, 0));

        dot.SetPixel(0, 0, Color.green);
        dot.Apply();
        Assert.False(dot.ReleasePixels()); // changed since it was read: only this copy holds the change
        Assert.Equal((Color32)Color.green, (Color32)dot.GetPixel(0, 0));
        Assert.False(new Texture2D(2, 2).ReleasePixels()); // made in code: no file to come back from

        var gone = Resources.Load<Texture2D>("gone")!;
        Assert.True(gone.ReleasePixels());
        File.Delete(Path.Combine(root, "gone.png"));
        // With the file gone, reads give transparent pixels at the old size, 2 * 2 * 4 = 16 bytes,
        // and the two reads leave one log line.
        Assert.Equal(0, ((Color32)gone.GetPixel(1, 0)).a);
        Assert.Equal(16, gone.GetRawTopDownRGBA().Length);
        Assert.Single(_host.Log, l => l.Contains("gone.png"));
    }

    [Fact]
    public void CaptureReadsTheFrameAndCamerasRenderOffScreenAtTheirSize()
    {
        var frame = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal((Screen.width, Screen.height), (frame.width, frame.height));
        var part = ScreenCapture.CaptureRect(new Rect(10, 20, 64, 32));
        Assert.Equal((64, 32), (part.width, part.height));

        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.backgroundColor = Color.green;
        var rt = new RenderTexture(1080, 1920, 24);
        cam.targetTexture = rt;
        cam.Render();
        // ReadPixels takes from the active render texture, so it is set first. The property is
        // static and is cleared afterwards, or later reads would still use this texture.
        RenderTexture.active = rt;
        var shot = new Texture2D(1080, 1920);
        shot.ReadPixels(new Rect(0, 0, 1080, 1920), 0, 0);
        RenderTexture.active = null;
        Assert.Equal((Color32)Color.green, (Color32)shot.GetPixel(500, 500));
        // The relative path lands under the data folder, in a subfolder the test has not created,
        // and the file is there when the call returns.
        ScreenCapture.CaptureScreenshot("shots/one.png");
        Assert.True(File.Exists(Path.Combine(_host.DataPath, "shots", "one.png")));
    }
}
