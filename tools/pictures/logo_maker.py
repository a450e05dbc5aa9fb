"""The app logo "Casual Quiz": bright title on a rounded sunny card, with a subtitle per language."""
from PIL import Image, ImageDraw

import drawing

LOGO_SIZE = (512, 256)
TOP = drawing.hex_colour("#FFB300")
BOTTOM = drawing.hex_colour("#FF4F81")
TITLE_COLOURS = ["#FFFFFF", "#FFF59D"]
OUTLINE = drawing.hex_colour("#7B1F4B")
DECORATIONS = [("❓", (58, 60), 58, -14), ("💡", (456, 58), 54, 12),
               ("⭐", (470, 196), 44, -8), ("🎲", (44, 194), 46, 10)]


def logo(emoji_source, subtitle=""):
    width, height = LOGO_SIZE
    canvas = Image.new("RGBA", LOGO_SIZE, (0, 0, 0, 0))
    card = drawing.vertical_gradient(LOGO_SIZE, TOP, BOTTOM)
    canvas.paste(card, (0, 0), drawing.rounded_mask(LOGO_SIZE, 48))
    _rays(canvas)
    for emoji, centre, size, angle in DECORATIONS:
        picture = drawing.scaled(emoji_source.image(emoji), size).rotate(angle, Image.BICUBIC, expand=True)
        drawing.paste_centered(canvas, drawing.drop_shadow(picture, offset=(0, 3), blur=3), centre)

    draw = ImageDraw.Draw(canvas)
    has_subtitle = bool(subtitle)
    title_y = 104 if has_subtitle else 128
    _title_word(draw, "Casual", (width / 2, title_y - 38), 74, TITLE_COLOURS[0])
    _title_word(draw, "Quiz", (width / 2, title_y + 36), 84, TITLE_COLOURS[1])
    if has_subtitle:
        _ribbon(canvas, subtitle)
    return canvas


def _title_word(draw, word, centre, size, colour):
    f = drawing.font(size)
    shadow_centre = (centre[0] + 3, centre[1] + 5)
    draw.text(shadow_centre, word, font=f, anchor="mm", fill=(90, 20, 50, 110), stroke_width=7, stroke_fill=(90, 20, 50, 110))
    draw.text(centre, word, font=f, anchor="mm", fill=drawing.hex_colour(colour), stroke_width=7, stroke_fill=OUTLINE)


def _ribbon(canvas, text):
    width, height = canvas.size
    cjk = any(ord(c) > 0x2E80 for c in text)
    f = drawing.fit_font(text, 300, 30 if cjk else 26, cjk=cjk)
    ribbon_width = min(340, drawing.text_width(text, f) + 48)
    ribbon_size = (ribbon_width, 40)
    ribbon = Image.new("RGBA", ribbon_size, (0, 0, 0, 0))
    ribbon.paste(Image.new("RGBA", ribbon_size, (255, 255, 255, 240)), (0, 0), drawing.rounded_mask(ribbon_size, 20))
    draw = ImageDraw.Draw(ribbon)
    draw.text((ribbon_width / 2, 20 + (1 if cjk else 0)), text, font=f, anchor="mm", fill=OUTLINE)
    drawing.paste_centered(canvas, drawing.drop_shadow(ribbon, offset=(0, 2), blur=2), (width / 2, height - 30))


def _rays(canvas):
    """Faint light rays from the centre of the card."""
    width, height = canvas.size
    layer = Image.new("RGBA", canvas.size, (0, 0, 0, 0))
    draw = ImageDraw.Draw(layer)
    cx, cy = width / 2, height / 2
    for i in range(0, 360, 30):
        draw.pieslice((cx - 400, cy - 400, cx + 400, cy + 400), i, i + 14, fill=(255, 255, 255, 34))
    mask = drawing.rounded_mask(canvas.size, 48)
    layer.putalpha(Image.composite(layer.getchannel("A"), Image.new("L", canvas.size, 0), mask))
    canvas.alpha_composite(layer)
