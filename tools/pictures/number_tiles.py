"""Drawn number pictures for the numbers theme of the ball quiz: a coloured disc with a big figure."""
from PIL import Image, ImageDraw

import drawing

PALETTE = ["#EF5350", "#FFA726", "#FFCA28", "#66BB6A", "#26A69A", "#29B6F6",
           "#5C6BC0", "#AB47BC", "#EC407A", "#8D6E63"]

DRAW_SIZE = 256
UPSIDE_DOWN_PAIRS = {6, 9}


def number_picture(number, size=64):
    colour = drawing.hex_colour(PALETTE[number % len(PALETTE)])
    canvas = Image.new("RGBA", (DRAW_SIZE, DRAW_SIZE), (0, 0, 0, 0))
    disc = drawing.vertical_gradient((DRAW_SIZE, DRAW_SIZE), drawing.shade(colour, 1.3), drawing.shade(colour, 0.85))
    canvas.paste(disc, (0, 0), drawing.circle_mask(DRAW_SIZE))
    ring = ImageDraw.Draw(canvas)
    ring.ellipse((6, 6, DRAW_SIZE - 7, DRAW_SIZE - 7), outline=(255, 255, 255, 230), width=10)
    text = str(number)
    f = drawing.fit_font(text, DRAW_SIZE * 0.70, int(DRAW_SIZE * 0.62), stroke=10)
    drawing.draw_text_centered(ring, (DRAW_SIZE / 2, DRAW_SIZE / 2 + 4), text, f,
                               fill=(255, 255, 255, 255), stroke=10, stroke_fill=drawing.shade(colour, 0.55))
    if number in UPSIDE_DOWN_PAIRS:
        # a bar under the figure tells 6 from 9 on a ball that has turned over
        y = DRAW_SIZE * 0.80
        ring.rounded_rectangle((DRAW_SIZE * 0.36, y, DRAW_SIZE * 0.64, y + 14), 7,
                               fill=(255, 255, 255, 255), outline=drawing.shade(colour, 0.55), width=4)
    return canvas.resize((size, size), Image.LANCZOS)
