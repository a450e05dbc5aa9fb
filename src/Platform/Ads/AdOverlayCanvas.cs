/*
 * Builds an ad's nodes once, then touches only the parts that change, while the overlay that owns
 * this canvas decides what is on screen. ShowView and RemoveView keep one node per view.
 * OpenFullScreen, RefreshFullScreen and CloseFullScreen carry the single full-screen ad, reading
 * its creative, elapsed time and reward from the overlay, which must therefore set these before it
 * opens one. Taps return to the overlay through ClickView, ClickCurrent and Close. RefreshCopy
 * runs first in the overlay's Tick, so a change of language reaches the fixed labels and the
 * countdown in one pass.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Draws the simulated network's ads with the UI model, on a canvas of its own above every other one
/// that lives across scene loads: banner strips at the bottom (or top), native express cards, and the
/// full-window interstitial or rewarded video with its close button, countdown and progress bar.
/// </summary>
internal sealed class AdOverlayCanvas
{
    private const int SortingOrder = AdsRuntime.OverlaySortingOrder;
    private const float BannerHeight = AdsRuntime.BannerHeight;
    private static readonly Color Shade = new(0f, 0f, 0f, 0.88f);
    private static readonly Color Ink = new(1f, 1f, 1f, 1f);
    private static readonly Color Badge = new(1f, 0.78f, 0.24f, 1f);
    private static readonly Color Chip = new(0.1f, 0.08f, 0.14f, 0.55f);
    private const string StarResource = "icons/ui/star";

    private readonly AdOverlay _overlay;
    /// <summary>
    /// The node drawn for each view. An entry and its node go together in RemoveView.
    /// </summary>
    private readonly Dictionary<AdView, GameObject> _views = new();
    private RectTransform? _root;
    private FullScreenParts? _full;
    /// <summary>
    /// The seconds and text id last written to the countdown, kept with _countdownId so the label
    /// is only rewritten when one of them differs. Minus one stands for a text without a number.
    /// </summary>
    private int _countdownSeconds = int.MinValue;
    /// <summary>
    /// Labels with fixed words of the overlay and the id of each, so RefreshCopy can write them
    /// again. The countdown is left out, because its id and number change as the ad runs.
    /// </summary>
    private readonly List<(Text Label, string Id)> _copy = new();
    private int _copyVersion;
    private string? _countdownId;

    public AdOverlayCanvas(AdOverlay overlay) => _overlay = overlay;

    /// <summary>
    /// The nodes that RefreshFullScreen and ShowCountdown change while the ad runs; the rest of the
    /// ad stays as it was built.
    /// </summary>
    private sealed record FullScreenParts(GameObject Root, RectTransform Icon, GameObject Close, Text Countdown, Image Progress, GameObject ProgressTrack);

    /// <summary>
    /// Made on first use, so no canvas exists until an ad has to be drawn.
    /// </summary>
    private RectTransform Root
    {
        get
        {
            if (_root != null) return _root!;
            var go = new GameObject("Ads overlay", typeof(RectTransform));
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = SortingOrder;
            EngineObject.DontDestroyOnLoad(go);
            _root = (RectTransform)go.transform;
            return _root;
        }
    }

    // ---- banners and native express cards ----

    public void ShowView(AdView view)
    {
        // A view that already has its node keeps it, so repeated calls from SyncView do not build
        // a second one.
        if (_views.TryGetValue(view, out var existing) && existing != null) return;
        _views[view] = view.Kind == AdKind.NativeExpress ? NativeCard(view) : BannerStrip(view);
        // The new node is the last child of the root and would cover an open full-screen ad, so
        // that ad is moved back to the end.
        KeepFullScreenOnTop();
    }

    public void RemoveView(AdView view)
    {
        if (!_views.Remove(view, out var go)) return;
        if (go != null) EngineObject.Destroy(go);
    }

    private GameObject BannerStrip(AdView view)
    {
        var ad = view.Creative ?? HouseAdCatalogue.Fallback;
        // The three top positions go to the top edge and every other position to the bottom.
        // NativeCard decides the other way round: only its three bottom positions go to the
        // bottom.
        bool top = view.Position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        var strip = Node("Banner " + ad.Id, Root);
        Band(strip, top, BannerHeight);
        Paint(strip, ad.Colour);
        Tap(strip.gameObject, () => _overlay.ClickView(view));
        Place(Picture(Node("Icon", strip), ad.IconResource, Color.white), 0f, 0.5f, 120, 120, 24, 0);
        Place(Label(Node("Title", strip), ad.Title, 46, TextAnchor.UpperLeft, bold: true).rectTransform, 0f, 1f, 620, 70, 168, -14);
        var (line, rating) = SplitRating(ad.Line);
        Place(Label(Node("Line", strip), line, 32, TextAnchor.LowerLeft).rectTransform, 0f, 0f, 420, 56, 168, 14);
        // The line ends at 168 + 420 = 588, so the rating starts at 600, clear of it.
        if (rating is not null) Place(Rating(Node("Rating", strip), rating, 32, Ink, onColour: true), 0f, 0f, 150, 56, 600, 14);
        var play = Node("Play", strip);
        Place(play, 1f, 0.5f, 210, 96, -24, 0);
        Paint(play, Color.white);
        Fill(Copy(Label(Node("Label", play), AdCopy.Text(AdCopy.Play), 40, TextAnchor.MiddleCenter, bold: true, colour: ad.Colour), AdCopy.Play).rectTransform);
        AdBadge(strip);
        return strip.gameObject;
    }

    private GameObject NativeCard(AdView view)
    {
        var ad = view.Creative ?? HouseAdCatalogue.Fallback;
        var card = Node("Native " + ad.Id, Root);
        // The view's size is scaled by three and the parts take shares of it. A size of 300 by 250
        // gives a card of 900 by 750, with a picture 465 high and a title 150 high that starts 120
        // above the bottom edge.
        float w = view.Size.Width * 3f, h = view.Size.Height * 3f;
        bool bottom = view.Position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;
        Place(card, 0.5f, bottom ? 0f : 1f, w, h, 0, 0);
        Paint(card, Color.white);
        Tap(card.gameObject, () => _overlay.ClickView(view));
        var picture = Node("Picture", card);
        Place(picture, 0.5f, 1f, w, h * 0.62f, 0, 0);
        Paint(picture, ad.Colour);
        // Without a banner picture the icon is used; if neither can be loaded, the panel in the
        // ad's colour remains.
        Fill(Picture(Node("Banner", picture), ad.BannerResource ?? ad.IconResource, Color.white));
        Place(Label(Node("Title", card), ad.Title, 48, TextAnchor.MiddleLeft, bold: true, colour: ad.Colour).rectTransform, 0f, 0f, w - 60, h * 0.2f, 30, h * 0.16f);
        var grey = new Color(0.3f, 0.3f, 0.35f, 1f);
        var (line, rating) = SplitRating(ad.Line);
        Place(Label(Node("Line", card), line, 34, TextAnchor.MiddleLeft, colour: grey).rectTransform, 0f, 0f, w - 240, h * 0.16f, 30, 8);
        if (rating is not null) Place(Rating(Node("Rating", card), rating, 34, grey), 1f, 0f, 170, h * 0.16f, -30, 8);
        AdBadge(card);
        return card.gameObject;
    }

    // ---- interstitials and rewarded videos ----

    public void OpenFullScreen()
    {
        CloseFullScreen();
        var ad = _overlay.CurrentCreative;
        var root = Node("FullScreen", Root);
        Fill(root);
        Paint(root, Shade);
        // The empty handler makes the shade a tap target of its own: a tap beside the card neither
        // clicks the ad nor closes it.
        Tap(root.gameObject, static () => { });

        var card = Node("Card", root);
        Place(card, 0.5f, 0.5f, 900, 1400, 0, 0);
        Paint(card, ad.Colour);
        // The card and the install button share one handler. ClickCurrent ignores taps until the
        // overlay has armed itself, so no delay is needed here.
        Tap(card.gameObject, _overlay.ClickCurrent);
        var icon = Node("Icon", card);
        Place(icon, 0.5f, 0.5f, 340, 340, 0, 140);
        Picture(icon, ad.IconResource, Color.white);
        Place(Label(Node("Title", card), ad.Title, 80, TextAnchor.MiddleCenter, bold: true).rectTransform, 0.5f, 0.5f, 820, 120, 0, -150);
        var (line, rating) = SplitRating(ad.Line);
        Place(Label(Node("Line", card), line, 46, TextAnchor.MiddleCenter).rectTransform, 0.5f, 0.5f, 820, 80, 0, -245);
        if (rating is not null) Place(Rating(Node("Rating", card), rating, 52, Ink, onColour: true), 0.5f, 0.5f, 190, 80, 0, -330);
        var install = Node("Install", card);
        Place(install, 0.5f, 0f, 600, 140, 0, 150);
        Paint(install, Color.white);
        Tap(install.gameObject, _overlay.ClickCurrent);
        Fill(Copy(Label(Node("Label", install), AdCopy.Text(AdCopy.PlayNow), 56, TextAnchor.MiddleCenter, bold: true, colour: ad.Colour), AdCopy.PlayNow).rectTransform);
        AdBadge(card);

        var countdown = Label(Node("Countdown", root), "", 48, TextAnchor.MiddleLeft, bold: true);
        Place(countdown.rectTransform, 0f, 1f, 700, 100, 60, -40);
        var track = Node("ProgressTrack", card);
        Place(track, 0.5f, 0f, 900, 24, 0, 0);
        Paint(track, new Color(0f, 0f, 0f, 0.35f));
        var progress = Node("Progress", track);
        Fill(progress);
        var bar = Paint(progress, Color.white);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;

        var close = Node("Close", root);
        Place(close, 1f, 1f, 120, 120, -40, -40);
        Paint(close, new Color(1f, 1f, 1f, 0.92f));
        Tap(close.gameObject, _overlay.Close);
        Fill(Label(Node("X", close), "×", 84, TextAnchor.MiddleCenter, bold: true, colour: new Color(0.15f, 0.15f, 0.2f, 1f)).rectTransform);

        _full = new FullScreenParts(root.gameObject, icon, close.gameObject, countdown, bar, track.gameObject);
        // Forgets the last text so the new, empty label is sure to be written. A video closed
        // within its first second leaves 5 with RewardIn, the very pair the next video starts
        // with, and ShowCountdown would otherwise skip it.
        _countdownId = null;
        // Sets the close button, progress track and countdown at once, before the next Tick.
        RefreshFullScreen();
    }

    public void RefreshFullScreen()
    {
        if (_full is null || _full.Root == null) return;
        float t = _overlay.Elapsed;
        _full.Close.SetActive(_overlay.CanClose);
        _full.ProgressTrack.SetActive(_overlay.IsVideo);
        // The icon swells between 0.92 and 1.08 of its size and tilts up to 6 degrees either way,
        // one tilt cycle for two pulses.
        float pulse = 1f + 0.08f * MathF.Sin(t * 5f);
        _full.Icon.localScale = new Vector3(pulse, pulse, 1f);
        _full.Icon.localEulerAngles = new Vector3(0, 0, 6f * MathF.Sin(t * 2.5f));
        if (_overlay.IsVideo)
        {
            // At 1.2 seconds of a 5 second video, 3.8 are left: the countdown rounds up to 4 and
            // the bar stands at 0.24. The floor of zero keeps a late frame from giving a negative
            // number, which ShowCountdown reads as no number.
            float left = MathF.Max(0f, AdOverlay.VideoSeconds - t);
            _full.Progress.fillAmount = Mathf.Clamp01(t / AdOverlay.VideoSeconds);
            if (_overlay.Rewarded) ShowCountdown(-1, AdCopy.RewardEarned);
            else ShowCountdown((int)MathF.Ceiling(left), AdCopy.RewardIn);
        }
        else
        {
            // With a delay of 2, the countdown shows 2 at 0.5 seconds and 1 at 1.4. At 2 seconds
            // it turns into the plain badge, the same moment CanClose lets the close button
            // appear.
            float left = AdOverlay.CloseButtonDelay - t;
            if (left > 0) ShowCountdown((int)MathF.Ceiling(left), AdCopy.ClosesIn);
            else ShowCountdown(-1, AdCopy.Badge);
        }
    }

    /// <summary>The countdown line, rebuilt only when its words or its second change.</summary>
    private void ShowCountdown(int seconds, string id)
    {
        // Comparing references is enough because callers pass the AdCopy constants. A null
        // _countdownId matches no id, which is how other methods force a rewrite.
        if (_full is null || (seconds == _countdownSeconds && ReferenceEquals(id, _countdownId))) return;
        _countdownSeconds = seconds;
        _countdownId = id;
        _full.Countdown.text = seconds < 0 ? AdCopy.Text(id) : AdCopy.Format(id, seconds);
    }

    public void CloseFullScreen()
    {
        if (_full is not null && _full.Root != null) EngineObject.Destroy(_full.Root);
        // From here on RefreshFullScreen and KeepFullScreenOnTop do nothing until another ad
        // opens.
        _full = null;
    }

    private void KeepFullScreenOnTop()
    {
        if (_full is not null && _full.Root != null) _full.Root.transform.SetAsLastSibling();
    }

    // ---- small building helpers ----

    private static RectTransform Node(string name, RectTransform parent)
    {
        // Each node becomes its parent's last child, so the order in which nodes are built is the
        // order in which they are layered.
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    private static void Fill(RectTransform r)
    {
        // Anchors on opposite corners with no extra size make the box follow its parent's size.
        r.anchorMin = Vector2.zero;
        r.anchorMax = Vector2.one;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = Vector2.zero;
        r.anchoredPosition = Vector2.zero;
    }

    private static void Band(RectTransform r, bool top, float height)
    {
        r.anchorMin = new Vector2(0f, top ? 1f : 0f);
        r.anchorMax = new Vector2(1f, top ? 1f : 0f);
        r.pivot = new Vector2(0.5f, top ? 1f : 0f);
        // The anchors already span the parent's width, so the width here is an addition of zero
        // and only the height counts.
        r.sizeDelta = new Vector2(0f, height);
        r.anchoredPosition = Vector2.zero;
    }

    /// <summary>A box whose pivot sits at the anchor point (0..1 of the parent), moved by x, y.</summary>
    private static void Place(RectTransform r, float ax, float ay, float w, float h, float x, float y)
    {
        var anchor = new Vector2(ax, ay);
        // With the pivot on the anchor, x and y are the gap from that edge: the close button at
        // anchor 1, 1 with -40, -40 sits 40 inside the top right corner.
        r.anchorMin = r.anchorMax = r.pivot = anchor;
        r.sizeDelta = new Vector2(w, h);
        r.anchoredPosition = new Vector2(x, y);
    }

    private static Image Paint(RectTransform r, Color colour)
    {
        var image = r.gameObject.GetComponent<Image>() ?? r.gameObject.AddComponent<Image>();
        image.color = colour;
        return image;
    }

    private static RectTransform Picture(RectTransform r, string? resource, Color tint)
    {
        var sprite = resource is null ? null : Resources.Load<Sprite>(resource);
        // A missing picture leaves the node empty but in place, so callers can still position it.
        if (sprite == null) return r;
        var image = Paint(r, tint);
        image.sprite = sprite;
        image.preserveAspect = true;
        // Pictures, labels and badges take no taps themselves, so a tap on them counts for the box
        // behind.
        image.raycastTarget = false;
        return r;
    }

    private static Text Label(RectTransform r, string text, int size, TextAnchor align, bool bold = false, Color? colour = null)
    {
        var label = r.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = align;
        label.color = colour ?? Ink;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.resizeTextForBestFit = true;
        // Long words shrink to fit, down to half the size but not below 16: size 46 may go to 23,
        // size 28 only to 16.
        label.resizeTextMinSize = Math.Max(16, size / 2);
        label.resizeTextMaxSize = size;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Takes the "★ 4.5" rating out of a house ad's line: the star is drawn as a picture, not a glyph.</summary>
    internal static (string Line, string? Rating) SplitRating(string line)
    {
        // "Word fun · ★ 4.5" gives the line "Word fun" and the rating "4.5". Only the first part
        // that starts with a star is taken out; a line without one comes back unchanged with a
        // null rating.
        var parts = line.Split(" · ");
        var rating = parts.FirstOrDefault(p => p.StartsWith('★'));
        if (rating is null) return (line, null);
        return (string.Join(" · ", parts.Where(p => !ReferenceEquals(p, rating))), rating.TrimStart('★', ' '));
    }

    /// <summary>A star picture followed by the rating.</summary>
    /// <remarks>On a coloured ad the rating sits on a dark chip, so the gold star and the figure read on any colour.</remarks>
    private static RectTransform Rating(RectTransform r, string rating, int size, Color colour, bool onColour = false)
    {
        float pad = onColour ? size * 0.25f : 0f;
        if (onColour) Paint(r, Chip).raycastTarget = false;
        var star = Node("Star", r);
        Place(star, 0f, 0.5f, size, size, pad, 0);
        var sprite = Resources.Load<Sprite>(StarResource);
        if (sprite != null)
        {
            var image = Paint(star, Badge);
            image.sprite = sprite;
            image.preserveAspect = true;
            image.raycastTarget = false;
        }
        var value = Label(Node("Value", r), rating, size, TextAnchor.MiddleLeft, bold: true, colour: colour);
        value.rectTransform.anchorMin = Vector2.zero;
        value.rectTransform.anchorMax = Vector2.one;
        value.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The text fills what the star leaves. On a colour at size 32 the pad is 8, so in a box
        // 150 wide the star covers 8 to 40 and the text 50 to 142: a gap of 10 after the star and
        // the same pad at the right.
        value.rectTransform.sizeDelta = new Vector2(-(size + 10 + 2 * pad), 0);
        value.rectTransform.anchoredPosition = new Vector2((size + 10) / 2f, 0);
        return r;
    }

    private Text Copy(Text label, string id)
    {
        _copy.Add((label, id));
        return label;
    }

    /// <summary>After a change of language the overlay's own words are written again; labels that are gone are dropped.</summary>
    public void RefreshCopy()
    {
        if (_copyVersion == AdCopy.Version) return;
        _copyVersion = AdCopy.Version;
        // Makes the next RefreshFullScreen write the countdown in the new language even if its
        // second has not changed.
        _countdownId = null;
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (int i = _copy.Count - 1; i >= 0; i--)
        {
            var (label, id) = _copy[i];
            if (label == null || label.IsDestroyed) _copy.RemoveAt(i);
            else label.text = AdCopy.Text(id);
        }
    }

    private void AdBadge(RectTransform parent)
    {
        var badge = Node("AdBadge", parent);
        Place(badge, 0f, 1f, 128, 40, 0, 0);
        Paint(badge, new Color(0.12f, 0.1f, 0.16f, 0.85f)).raycastTarget = false;
        Fill(Copy(Label(Node("Text", badge), AdCopy.Text(AdCopy.Badge), 28, TextAnchor.MiddleCenter, bold: true, colour: Badge), AdCopy.Badge).rectTransform);
    }

    private static void Tap(GameObject go, Action onTap)
    {
        var button = go.GetComponent<Button>() ?? go.AddComponent<Button>();
        // Tappable boxes keep the colour Paint gave them, with no change of look when pressed.
        button.transition = Selectable.Transition.None;
        button.onClick.AddListener(() => onTap());
    }
}
