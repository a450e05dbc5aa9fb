#!/usr/bin/env python3
"""Contact sheets of the built pictures, for a look by eye (written outside the repository).

    python3 tools/pictures/contact_sheet.py [--out /tmp/picture_sheets]

One sheet per ball-quiz level (picture, Spanish and English name), and sheets of the card
icons, UI icons, tiles, catalogue, trivia pictures and logos.
"""
import argparse
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from PIL import Image, ImageDraw  # noqa: E402

import drawing  # noqa: E402

COLUMNS = 10
CELL = (150, 118)
THUMB = 64
BACKGROUND = (246, 243, 236, 255)


def sheet(title, items, assets):
    """items: list of (relative file, caption line 1, caption line 2)."""
    rows = (len(items) + COLUMNS - 1) // COLUMNS
    canvas = Image.new("RGBA", (COLUMNS * CELL[0], 40 + rows * CELL[1]), BACKGROUND)
    draw = ImageDraw.Draw(canvas)
    draw.text((10, 8), "%s  (%d pictures)" % (title, len(items)), font=drawing.font(20), fill=(40, 40, 40))
    small = drawing.font(11)
    for index, (relative, first, second) in enumerate(items):
        x = (index % COLUMNS) * CELL[0]
        y = 40 + (index // COLUMNS) * CELL[1]
        draw.rectangle((x + 2, y + 2, x + CELL[0] - 3, y + CELL[1] - 3), outline=(210, 205, 195))
        with Image.open(os.path.join(assets, relative)) as picture:
            picture = picture.convert("RGBA")
            picture.thumbnail((CELL[0] - 12, THUMB), Image.LANCZOS)
            canvas.alpha_composite(picture, (x + (CELL[0] - picture.width) // 2, y + 6 + (THUMB - picture.height) // 2))
        draw.text((x + 6, y + 74), _clip(first, small), font=small, fill=(20, 20, 120))
        draw.text((x + 6, y + 92), _clip(second, small), font=small, fill=(120, 20, 20))
    return canvas


def _clip(text, f):
    while text and drawing.text_width(text, f) > CELL[0] - 12:
        text = text[:-2] + "…"
    return text


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default="/tmp/picture_sheets")
    parser.add_argument("--assets", default=os.path.join(drawing.REPO, "assets"))
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    with open(os.path.join(args.assets, "content", "ballthemes.json"), encoding="utf-8") as f:
        themes = json.load(f)
    with open(os.path.join(args.assets, "content", "pictures.json"), encoding="utf-8") as f:
        manifest = json.load(f)

    sheets = {}
    for theme in themes["themes"]:
        for level in theme["levels"]:
            items = [(p["file"], p["es"], p["en"]) for p in level["pictures"]]
            sheets["ball_%s_%d" % (theme["id"], level["level"])] = ("%s level %d" % (theme["id"], level["level"]), items)
    sheets["cards"] = ("Card icons", [(c["file"], c["id"], c["en"]) for c in manifest["cards"]])
    sheets["ui"] = ("UI icons", [(v["file"], k, v["meaning"]) for k, v in manifest["ui"].items()])
    tiles = [(c["file"], "category " + c["id"], c["en"]) for c in manifest["categories"]]
    tiles += [(c["file"], "quiz " + c["id"], c["en"]) for c in manifest["quizCategories"]]
    tiles += [(a["file"], "avatar", a["id"]) for a in manifest["avatars"]]
    tiles += [(l["flag"], "flag " + l["code"], l["name"]) for l in manifest["languages"]]
    tiles += [(f, "age", a) for a, f in manifest["ageBadges"].items()]
    tiles += [(x["file"], "link", x["title"]) for x in manifest["catalogueLinks"]]
    tiles += [(x["file"], "video", x["title"]) for x in manifest["catalogueVideos"]]
    tiles += [(t["icon"], "theme " + t["id"], t["en"]) for t in themes["themes"]]
    sheets["tiles"] = ("Tiles, flags and badges", tiles)
    sheets["trivia"] = ("Trivia pictures", [(t["file"], t["image"], t["en"]) for t in manifest["trivia"]])
    sheets["catalogue_icons"] = ("Catalogue icons", [(a["icon"], a["name"], a["category"]) for a in manifest["catalogue"]])
    for name, (title, items) in sheets.items():
        sheet(title, items, args.assets).convert("RGB").save(os.path.join(args.out, name + ".png"))
    _stack(args, [a["banner"] for a in manifest["catalogue"]], "catalogue_banners.png")
    _stack(args, [manifest["logo"]] + [l["logo"] for l in manifest["languages"]], "logos.png", columns=2)
    print("%d sheets in %s" % (len(sheets) + 2, args.out))


def _stack(args, files, name, columns=1):
    images = [Image.open(os.path.join(args.assets, f)).convert("RGBA") for f in files]
    width, height = images[0].size
    rows = (len(images) + columns - 1) // columns
    canvas = Image.new("RGBA", (columns * (width + 10) + 10, rows * (height + 10) + 10), BACKGROUND)
    for index, image in enumerate(images):
        canvas.alpha_composite(image, (10 + (index % columns) * (width + 10), 10 + (index // columns) * (height + 10)))
    canvas.convert("RGB").save(os.path.join(args.out, name))


if __name__ == "__main__":
    main()
