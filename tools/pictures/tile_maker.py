"""Square icon tiles: a glossy rounded tile of a colour with an emoji in the middle."""
from PIL import Image

import drawing

TILE_SIZE = 128


def emoji_tile(emoji_image, colour, size=TILE_SIZE, emoji_share=0.66):
    tile = drawing.glossy_tile((size, size), drawing.hex_colour(colour), radius=size // 5)
    picture = drawing.drop_shadow(drawing.scaled(emoji_image, int(size * emoji_share)), offset=(0, 2), blur=2)
    drawing.paste_centered(tile, picture, (size / 2, size / 2 + 1))
    return tile


def round_tile(emoji_image, colour, size=TILE_SIZE):
    """A round badge (used for avatars)."""
    square = emoji_tile(emoji_image, colour, size, emoji_share=0.62)
    out = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    out.paste(square, (0, 0), drawing.circle_mask(size))
    return out


def upscaled(emoji_image, size):
    """A plain emoji enlarged smoothly, for pictures shown big on screen."""
    return drawing.scaled(emoji_image, size)
