"""Small PIL helpers shared by the picture makers: fonts, tiles, text and effects."""
import os

from PIL import Image, ImageChops, ImageDraw, ImageFilter, ImageFont

REPO = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))

LATIN_FONTS = [
    os.path.join(REPO, "assets", "fonts", "NotoSans-Bold.ttf"),
    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
]
CJK_FONTS = [
    "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
    os.path.join(REPO, "assets", "fonts", "NotoSansSC-Regular.otf"),
    "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
]

SUPERSAMPLE = 4


def font(size, cjk=False):
    for path in (CJK_FONTS if cjk else LATIN_FONTS):
        if os.path.isfile(path):
            return ImageFont.truetype(path, size)
    raise FileNotFoundError("no usable font found; looked at " + ", ".join(CJK_FONTS if cjk else LATIN_FONTS))


def hex_colour(text, alpha=255):
    text = text.lstrip("#")
    return tuple(int(text[i:i + 2], 16) for i in (0, 2, 4)) + (alpha,)


def shade(colour, factor):
    """factor > 1 lightens towards white, < 1 darkens."""
    r, g, b = colour[:3]
    if factor >= 1:
        t = factor - 1
        return tuple(int(c + (255 - c) * t) for c in (r, g, b)) + (colour[3] if len(colour) > 3 else 255,)
    return tuple(int(c * factor) for c in (r, g, b)) + (colour[3] if len(colour) > 3 else 255,)


def vertical_gradient(size, top, bottom):
    width, height = size
    strip = Image.new("RGBA", (1, height))
    for y in range(height):
        t = y / max(1, height - 1)
        strip.putpixel((0, y), tuple(int(top[i] + (bottom[i] - top[i]) * t) for i in range(4)))
    return strip.resize((width, height))


def rounded_mask(size, radius):
    """Anti-aliased rounded-rectangle mask."""
    width, height = size
    big = Image.new("L", (width * SUPERSAMPLE, height * SUPERSAMPLE), 0)
    ImageDraw.Draw(big).rounded_rectangle(
        (0, 0, big.width - 1, big.height - 1), radius * SUPERSAMPLE, fill=255)
    return big.resize(size, Image.LANCZOS)


def circle_mask(size):
    big = Image.new("L", (size * SUPERSAMPLE, size * SUPERSAMPLE), 0)
    ImageDraw.Draw(big).ellipse((0, 0, big.width - 1, big.height - 1), fill=255)
    return big.resize((size, size), Image.LANCZOS)


def glossy_tile(size, colour, radius):
    """A rounded tile: gradient of the colour, a soft highlight and a darker rim."""
    width, height = size
    tile = Image.new("RGBA", size, (0, 0, 0, 0))
    body = vertical_gradient(size, shade(colour, 1.25), shade(colour, 0.85))
    tile.paste(body, (0, 0), rounded_mask(size, radius))
    rim = Image.new("RGBA", size, shade(colour, 0.7))
    inner = rounded_mask((width - 6, height - 6), max(1, radius - 3))
    ring = rounded_mask(size, radius)
    hole = Image.new("L", size, 0)
    hole.paste(inner, (3, 3))
    tile.paste(rim, (0, 0), ImageChops.subtract(ring, hole))
    gloss = Image.new("RGBA", size, (255, 255, 255, 0))
    gloss_mask = Image.new("L", size, 0)
    gloss_mask.paste(rounded_mask((width - 16, height // 2 - 8), max(1, radius - 8)).point(lambda v: v * 70 // 255), (8, 6))
    gloss.putalpha(gloss_mask)
    return Image.alpha_composite(tile, gloss)


def scaled(image, size):
    return image.resize((size, size), Image.LANCZOS)


def drop_shadow(image, offset=(0, 3), blur=3, opacity=90):
    """The image over a soft dark copy of its own shape."""
    shadow = Image.new("RGBA", image.size, (0, 0, 0, 0))
    alpha = image.getchannel("A").point(lambda v: v * opacity // 255)
    shadow.putalpha(alpha)
    shadow = shadow.filter(ImageFilter.GaussianBlur(blur))
    out = Image.new("RGBA", image.size, (0, 0, 0, 0))
    out.alpha_composite(shadow, offset)  # offsets are zero or positive
    return Image.alpha_composite(out, image)


def paste_centered(canvas, image, centre):
    x = int(round(centre[0] - image.width / 2))
    y = int(round(centre[1] - image.height / 2))
    canvas.alpha_composite(image, (max(0, x), max(0, y)), (max(0, -x), max(0, -y)))


def fit_font(text, max_width, start_size, cjk=False, min_size=10, stroke=0):
    size = start_size
    while size > min_size:
        f = font(size, cjk)
        if text_width(text, f, stroke) <= max_width:
            return f
        size -= 1
    return font(min_size, cjk)


def text_width(text, f, stroke=0):
    box = ImageDraw.Draw(Image.new("L", (1, 1))).textbbox((0, 0), text, font=f, stroke_width=stroke)
    return box[2] - box[0]


def draw_text_centered(draw, centre, text, f, fill, stroke=0, stroke_fill=None):
    draw.text(centre, text, font=f, fill=fill, anchor="mm", stroke_width=stroke, stroke_fill=stroke_fill)


def slashed(image):
    """The picture with a red bar across it, for the "off" state of a switch."""
    size = image.width
    big = Image.new("RGBA", (size * SUPERSAMPLE, size * SUPERSAMPLE), (0, 0, 0, 0))
    draw = ImageDraw.Draw(big)
    s = SUPERSAMPLE
    start, end = (size * 0.12 * s, size * 0.12 * s), (size * 0.88 * s, size * 0.88 * s)
    draw.line((start, end), fill=(255, 255, 255, 255), width=int(size * 0.20 * s))
    draw.line((start, end), fill=(220, 40, 40, 255), width=int(size * 0.12 * s))
    bar = big.resize((size, size), Image.LANCZOS)
    faded = image.copy()
    faded.putalpha(image.getchannel("A").point(lambda v: v * 170 // 255))
    return Image.alpha_composite(faded, bar)


def outlined_empty(image):
    """A pale version with a grey outline, for a star not yet earned."""
    alpha = image.getchannel("A")
    fill_alpha = alpha.point(lambda v: v * 60 // 255)
    edge = ImageChops.subtract(alpha.filter(ImageFilter.MaxFilter(3)), alpha.filter(ImageFilter.MinFilter(5)))
    out = Image.new("RGBA", image.size, (200, 200, 200, 0))
    out.putalpha(fill_alpha)
    outline = Image.new("RGBA", image.size, (120, 120, 120, 0))
    outline.putalpha(edge)
    return Image.alpha_composite(out, outline)


def save_png(image, path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    image.save(path, "PNG", optimize=True)
