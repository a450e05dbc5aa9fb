using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws one frame straight into the window: the world through its cameras, then the canvases, then the
/// immediate-mode GUI, with dark bars around the game screen. Capture draws the same frame again into an
/// off-screen picture of the window's size and reads that, so the frames nobody captures cost one pass.
/// </summary>
internal sealed unsafe class FrameRenderer : IFrameSource, IDisposable
{
    private static readonly RColor Bars = new(18, 18, 22, 255);
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures = new();
    private readonly ClipStack _clip = new();
    private readonly WorldDrawer _world;
    private readonly CanvasDrawer _canvases;
    private readonly GuiDrawer _gui;
    private RenderTexture2D _frame;
    private bool _drawnOnce;

    public FrameRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
        var text = new TextDrawer(fonts);
        _world = new WorldDrawer(_textures, text, _clip);
        _canvases = new CanvasDrawer(new ImageDrawer(_textures), text, _textures, _clip);
        _gui = new GuiDrawer(text, _textures);
    }

    /// <summary>Makes the model measure with the real fonts and capture through this window.</summary>
    public void Install()
    {
        CasualQuiz.Platform.Font.Default = _fonts.DefaultFont();
        TextMetrics.Measurer = new DesktopTextMeasurer(_fonts);
        FrameCapture.Source = this;
    }

    public bool TextFieldFocused => Caret.FieldFocused;

    /// <summary>Where a script taps an object: the centre of its rectangle, or of its renderer as the main camera shows it.</summary>
    public Vector2? CentreOf(string nameOrPath) => ObjectLocator.CentreOf(nameOrPath);

    /// <summary>Draws the frame into the window (inside BeginDrawing/EndDrawing).</summary>
    public void Draw()
    {
        DrawScene();
        _drawnOnce = true;
        _textures.Sweep();
    }

    private void DrawScene()
    {
        Raylib.ClearBackground(Bars);
        Rlgl.DisableBackfaceCulling();
        _world.Draw();
        _canvases.Draw();
        _gui.Draw();
        // The batch draws when flushed: flush it while culling is still off, or the last shapes of the
        // frame (a pie filled clockwise) are culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void EnsureTarget()
    {
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        if (_frame.Id != 0 && _frame.Texture.Width == w && _frame.Texture.Height == h) return;
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _frame = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// The frame as RGBA rows from the top down, with its size: the scene as it stands, drawn off screen
    /// (null before the first frame has been shown).
    /// </summary>
    public (byte[] Rgba, int Width, int Height)? FramePixels()
    {
        if (!_drawnOnce) return null;
        EnsureTarget();
        Raylib.BeginTextureMode(_frame);
        DrawScene();
        Raylib.EndTextureMode();
        return Read(_frame);
    }

    public CasualQuiz.Platform.Texture2D? LastFrame() => FramePixels() is { } f ? CasualQuiz.Platform.Texture2D.FromTopDownRGBA(f.Width, f.Height, f.Rgba) : null;

    public void RenderCamera(Camera camera, CasualQuiz.Platform.RenderTexture target)
    {
        var rt = Raylib.LoadRenderTexture(Math.Max(1, target.width), Math.Max(1, target.height));
        try
        {
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            Rlgl.DisableBackfaceCulling();
            _world.DrawCamera(camera, target.height);
            _canvases.Draw(camera);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
            target.WritePixels(Read(rt).Rgba);
        }
        finally { Raylib.UnloadRenderTexture(rt); }
    }

    private static (byte[] Rgba, int Width, int Height) Read(RenderTexture2D rt)
    {
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib.ImageFlipVertical(&image);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (bytes, image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (FrameCapture.Source == this) FrameCapture.Source = new HeadlessFrameSource();
        _textures.Dispose();
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
    }
}
