"""Wide banners for the catalogue list and the house ads: the app's emoji on a disc, its name and a line."""
from PIL import Image, ImageDraw

import drawing

BANNER_SIZE = (640, 100)


def banner(emoji_image, colour_text, name, tagline):
    width, height = BANNER_SIZE
    colour = drawing.hex_colour(colour_text)
    body = drawing.vertical_gradient(BANNER_SIZE, drawing.shade(colour, 1.3), drawing.shade(colour, 0.8))
    canvas = Image.new("RGBA", BANNER_SIZE, (0, 0, 0, 0))
    canvas.paste(body, (0, 0), drawing.rounded_mask(BANNER_SIZE, 22))
    _sprinkle(canvas, colour)

    disc_size = height - 16
    disc = Image.new("RGBA", (disc_size, disc_size), (255, 255, 255, 0))
    disc.paste(Image.new("RGBA", (disc_size, disc_size), (255, 255, 255, 235)), (0, 0), drawing.circle_mask(disc_size))
    canvas.alpha_composite(drawing.drop_shadow(disc, offset=(0, 2), blur=3), (10, 8))
    picture = drawing.drop_shadow(drawing.scaled(emoji_image, 64), offset=(0, 2), blur=2)
    drawing.paste_centered(canvas, picture, (10 + disc_size / 2, height / 2))

    draw = ImageDraw.Draw(canvas)
    left = 10 + disc_size + 18
    room = width - left - 20
    title_font = drawing.fit_font(name, room, 40, stroke=3)
    draw.text((left, 50), name, font=title_font, anchor="ls", fill=(255, 255, 255, 255),
              stroke_width=3, stroke_fill=drawing.shade(colour, 0.5))
    line_font = drawing.fit_font(tagline, room, 22)
    draw.text((left, 82), tagline, font=line_font, anchor="ls", fill=(255, 255, 255, 235))
    return canvas


def _sprinkle(canvas, colour):
    """Soft light circles on the right half, so the banner does not look flat."""
    layer = Image.new("RGBA", canvas.size, (0, 0, 0, 0))
    draw = ImageDraw.Draw(layer)
    light = drawing.shade(colour, 1.45)[:3]
    for x, y, r in ((560, 20, 46), (610, 80, 30), (500, 90, 22), (440, 12, 14)):
        draw.ellipse((x - r, y - r, x + r, y + r), fill=light + (70,))
    mask = drawing.rounded_mask(canvas.size, 22)
    layer.putalpha(Image.composite(layer.getchannel("A"), Image.new("L", canvas.size, 0), mask))
    canvas.alpha_composite(layer)
