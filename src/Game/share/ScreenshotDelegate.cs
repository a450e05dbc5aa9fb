namespace CasualQuiz.Game;

/// <summary>Shows every new screenshot of the sharing component on its own sprite renderer while it is enabled.</summary>
public class ScreenshotDelegate : Behaviour
{
    private Sharel? _sharel;

    public override void OnEnable()
    {
        _sharel = GameObject.Find(Sharel.ObjectName)?.GetComponent<Sharel>();
        if (_sharel != null) _sharel.OnScreenShotReady += setSprite;
    }

    public override void OnDisable()
    {
        if (_sharel != null) _sharel.OnScreenShotReady -= setSprite;
        _sharel = null;
    }

    public void setSprite(Texture2D image)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        renderer.sprite = Sprite.Create(image, new Rect(0, 0, image.width, image.height), new Vector2(0.5f, 0.5f), 100f);
    }
}
