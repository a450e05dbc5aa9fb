#!/usr/bin/env python3
"""Rebuilds every picture asset of the game from the lists under data/.

    python3 tools/pictures/build_pictures.py [--emoji-package DIR] [--assets DIR]

Without --emoji-package the Twemoji package is fetched with npm into a temporary
folder. Needs Pillow (Debian: apt-get install -y python3-pil).
"""
import argparse
import json
import os
import shutil
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import ball_themes  # noqa: E402
import banner_maker  # noqa: E402
import credits_writer  # noqa: E402
import drawing  # noqa: E402
import logo_maker  # noqa: E402
import tile_maker  # noqa: E402
from emoji_source import open_source  # noqa: E402
from tsv_reader import read_rows  # noqa: E402

OWNED_DIRS = ["icons", "Icons", "balls", "Images", "catalogue"]
CARD_SIZE = 128
TRIVIA_SIZE = 128


class Builder:
    def __init__(self, source, assets_dir):
        self.source = source
        self.assets = assets_dir

    def save(self, image, relative, emojis=(), drawn=False):
        drawing.save_png(image, os.path.join(self.assets, relative))
        credits_writer.record(relative, emojis, drawn=drawn, changed=True)
        return relative

    def copy_emoji(self, emoji, relative):
        target = os.path.join(self.assets, relative)
        os.makedirs(os.path.dirname(target), exist_ok=True)
        shutil.copyfile(self.source.path(emoji), target)
        credits_writer.record(relative, [emoji])
        return relative

    def ui_icons(self):
        effects = {"plain": lambda image: image, "slash": drawing.slashed, "empty": drawing.outlined_empty}
        icons = {}
        for icon_id, emoji, effect, meaning in read_rows("ui.tsv", 4):
            relative = "icons/ui/%s.png" % icon_id
            if effect == "plain":
                self.copy_emoji(emoji, relative)
            else:
                self.save(effects[effect](self.source.image(emoji)), relative, [emoji])
            icons[icon_id] = {"file": relative, "meaning": meaning}
        return icons

    def tiles(self, list_name, folder, columns, describe):
        entries = []
        for row in read_rows(list_name, columns):
            tile_id, emoji, colour = row[0], row[1], row[2]
            relative = self.save(tile_maker.emoji_tile(self.source.image(emoji), colour),
                                 "%s/%s.png" % (folder, tile_id), [emoji], drawn=True)
            entry = {"id": tile_id, "file": relative, "colour": colour}
            entry.update(describe(row))
            entries.append(entry)
        return entries

    def categories(self):
        return self.tiles("categories.tsv", "icons/categories", 4, lambda row: {"en": row[3]})

    def quiz_categories(self):
        return self.tiles("quizcats.tsv", "icons/quiz", 4, lambda row: {"en": row[3]})

    def avatars(self):
        entries = []
        for avatar_id, emoji, colour in read_rows("avatars.tsv", 3):
            relative = self.save(tile_maker.round_tile(self.source.image(emoji), colour),
                                 "icons/avatars/%s.png" % avatar_id, [emoji], drawn=True)
            entries.append({"id": avatar_id, "file": relative})
        return entries

    def languages_and_logos(self):
        languages = []
        decorations = [emoji for emoji, _, _, _ in logo_maker.DECORATIONS]
        self.save(logo_maker.logo(self.source), "icons/logo/logo.png", decorations, drawn=True)
        for index, code, flag, name, subtitle in read_rows("languages.tsv", 5):
            flag_file = self.copy_emoji(flag, "icons/languages/%s.png" % code)
            logo_file = self.save(logo_maker.logo(self.source, subtitle), "icons/logo/logo_%s.png" % index,
                                  decorations, drawn=True)
            languages.append({"index": int(index), "code": code, "name": name, "flag": flag_file,
                              "logo": logo_file, "logoSubtitle": subtitle})
        return languages

    def cards(self):
        rows = read_rows("cards.tsv", 2)
        if len(rows) != 40 or len({emoji for emoji, _ in rows}) != 40:
            raise ValueError("cards.tsv needs 40 distinct pictures, has %d" % len(rows))
        entries = []
        for number, (emoji, name) in enumerate(rows, 1):
            card_id = "rpg%02d" % number
            relative = self.save(tile_maker.upscaled(self.source.image(emoji), CARD_SIZE), "Icons/%s.png" % card_id,
                                 [emoji])
            entries.append({"id": card_id, "file": relative, "en": name})
        return entries

    def catalogue(self):
        apps = []
        for app_id, emoji, colour, name, category, own, free, rating, age in read_rows("catalogue.tsv", 9):
            image = self.source.image(emoji)
            icon = self.save(tile_maker.emoji_tile(image, colour), "catalogue/%s_icon.png" % app_id, [emoji], drawn=True)
            tagline = "%s game  -  %s" % (category, "free" if free == "yes" else "paid")
            banner = self.save(banner_maker.banner(image, colour, name, tagline), "catalogue/%s_banner.png" % app_id,
                               [emoji], drawn=True)
            apps.append({"id": app_id, "name": name, "icon": icon, "banner": banner, "colour": colour,
                         "category": category, "own": own == "yes", "free": free == "yes",
                         "rating": float(rating), "age": int(age)})
        if len(apps) != 12:
            raise ValueError("catalogue.tsv needs 12 apps, has %d" % len(apps))
        return apps

    def age_badges(self):
        badges = {}
        for age, colour in read_rows("ages.tsv", 2):
            badges[age] = self.save(age_badge(age, colour), "catalogue/age_%s.png" % age, drawn=True)
        return badges

    def trivia(self):
        entries = []
        for image_id, emoji, name in read_rows("trivia.tsv", 3):
            relative = self.save(tile_maker.upscaled(self.source.image(emoji), TRIVIA_SIZE), "Images/%s.png" % image_id,
                                 [emoji])
            entries.append({"image": image_id, "file": relative, "en": name})
        if len(entries) < 60 or len({e["image"] for e in entries}) != len(entries):
            raise ValueError("trivia.tsv needs 60 or more distinct pictures")
        return entries


def age_badge(age, colour):
    from PIL import ImageDraw
    tile = drawing.glossy_tile((96, 96), drawing.hex_colour(colour), radius=18)
    draw = ImageDraw.Draw(tile)
    text = "%s+" % age
    drawing.draw_text_centered(draw, (48, 46), text, drawing.fit_font(text, 74, 46, stroke=3),
                               fill=(255, 255, 255, 255), stroke=3, stroke_fill=drawing.shade(drawing.hex_colour(colour), 0.5))
    return tile


def clean(assets_dir):
    for folder in OWNED_DIRS:
        shutil.rmtree(os.path.join(assets_dir, folder), ignore_errors=True)


def write_json(data, path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--emoji-package", help="an unpacked emoji-datasource-twitter package folder")
    parser.add_argument("--assets", default=os.path.join(drawing.REPO, "assets"), help="the assets folder to fill")
    args = parser.parse_args()

    source, temp = open_source(args.emoji_package)
    try:
        clean(args.assets)
        builder = Builder(source, args.assets)
        themes = ball_themes.build(source, args.assets)
        manifest = {
            "languages": builder.languages_and_logos(),
            "logo": "icons/logo/logo.png",
            "ui": builder.ui_icons(),
            "categories": builder.categories(),
            "quizCategories": builder.quiz_categories(),
            "avatars": builder.avatars(),
            "cards": builder.cards(),
            "catalogue": builder.catalogue(),
            "catalogueLinks": builder.tiles("links.tsv", "catalogue/links", 4, lambda row: {"title": row[3]}),
            "catalogueVideos": builder.tiles("videos.tsv", "catalogue/videos", 4, lambda row: {"title": row[3]}),
            "ageBadges": builder.age_badges(),
            "trivia": builder.trivia(),
            "ballThemes": "content/ballthemes.json",
        }
        write_json(themes, os.path.join(args.assets, "content", "ballthemes.json"))
        write_json(manifest, os.path.join(args.assets, "content", "pictures.json"))
        credits_writer.write(os.path.join(args.assets, "credits", "pictures.md"), args.assets, OWNED_DIRS)
    except ball_themes.ListError as error:
        sys.exit("picture lists are wrong: %s" % error)
    finally:
        if temp is not None:
            temp.cleanup()
    print("pictures written under", args.assets)


if __name__ == "__main__":
    main()
