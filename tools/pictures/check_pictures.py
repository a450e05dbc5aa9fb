#!/usr/bin/env python3
"""Checks the committed picture assets with the standard library only (no Pillow, no download).

    python3 tools/pictures/check_pictures.py [--assets DIR]

Fails when a manifest names a missing file or a file that is not a PNG, when a ball-quiz level
does not have 60 distinct pictures with Spanish and English names and questions, when the nine
Iconos levels share a picture, or when a card icon, logo, flag or catalogue picture is missing.
"""
import argparse
import json
import os
import struct
import sys

PNG_SIGNATURE = b"\x89PNG\r\n\x1a\n"
THEME_IDS = ["Iconos", "Animacion", "Animales", "Personajes", "Actores", "Logotipos", "Banderas", "Deportes",
             "Numeros", "CineTv", "Aplicaciones", "Juegos", "Tronos", "Nintendo", "Trafico"]


def png_size(path):
    with open(path, "rb") as f:
        head = f.read(24)
    if len(head) < 24 or not head.startswith(PNG_SIGNATURE) or head[12:16] != b"IHDR":
        return None
    return struct.unpack(">II", head[16:24])


class Checker:
    def __init__(self, assets):
        self.assets = assets
        self.errors = []

    def fail(self, message):
        self.errors.append(message)

    def png(self, relative, size=None):
        path = os.path.join(self.assets, relative)
        if not os.path.isfile(path):
            return self.fail("missing file: " + relative)
        actual = png_size(path)
        if actual is None:
            return self.fail("not a PNG: " + relative)
        if size and tuple(actual) != tuple(size):
            self.fail("%s is %dx%d, expected %dx%d" % ((relative,) + tuple(actual) + tuple(size)))

    def ball_themes(self, themes):
        ids = [t["id"] for t in themes["themes"]]
        if ids != THEME_IDS:
            self.fail("ball themes are %s, expected %s" % (ids, THEME_IDS))
        for theme in themes["themes"]:
            expected_levels = 9 if theme["id"] == "Iconos" else 1
            if len(theme["levels"]) != expected_levels:
                self.fail("%s has %d levels" % (theme["id"], len(theme["levels"])))
            self.png(theme["icon"])
            used = set()
            for level in theme["levels"]:
                self.level(theme["id"], level, used)

    def level(self, theme_id, level, used_in_theme):
        label = "%s level %d" % (theme_id, level["level"])
        pictures = level["pictures"]
        if len(pictures) != 60:
            self.fail("%s has %d pictures" % (label, len(pictures)))
        for field in ("file", "es", "en", "questionEs", "questionEn"):
            values = [p.get(field, "") for p in pictures]
            if any(not v for v in values):
                self.fail("%s: empty %s" % (label, field))
            if len(set(v.lower() for v in values)) != len(values):
                self.fail("%s: a %s appears twice" % (label, field))
        for picture in pictures:
            self.png(picture["file"], (64, 64))
            if picture["file"] in used_in_theme:
                self.fail("%s: %s is already in another level of the theme" % (label, picture["file"]))
            used_in_theme.add(picture["file"])

    def manifest(self, manifest):
        for language in manifest["languages"]:
            self.png(language["flag"])
            self.png(language["logo"], (512, 256))
        if [l["index"] for l in manifest["languages"]] != list(range(6)):
            self.fail("languages must be indexes 0..5")
        self.png(manifest["logo"], (512, 256))
        for entry in manifest["ui"].values():
            self.png(entry["file"])
        for group in ("categories", "quizCategories", "avatars", "catalogueLinks", "catalogueVideos", "trivia"):
            for entry in manifest[group]:
                self.png(entry["file"])
        if len(manifest["categories"]) < 16:
            self.fail("fewer than 16 category icons")
        if len(manifest["trivia"]) < 60:
            self.fail("fewer than 60 trivia pictures")
        cards = [c["file"] for c in manifest["cards"]]
        if cards != ["Icons/rpg%02d.png" % i for i in range(1, 41)]:
            self.fail("card icons must be Icons/rpg01.png .. Icons/rpg40.png in order")
        for card in cards:
            self.png(card)
        if len(manifest["catalogue"]) != 12:
            self.fail("the catalogue needs 12 apps")
        for app in manifest["catalogue"]:
            self.png(app["icon"], (128, 128))
            self.png(app["banner"], (640, 100))
        for badge in manifest["ageBadges"].values():
            self.png(badge)


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--assets", default=os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets"))
    args = parser.parse_args()
    checker = Checker(args.assets)
    with open(os.path.join(args.assets, "content", "pictures.json"), encoding="utf-8") as f:
        checker.manifest(json.load(f))
    with open(os.path.join(args.assets, "content", "ballthemes.json"), encoding="utf-8") as f:
        checker.ball_themes(json.load(f))
    for error in checker.errors:
        print("error:", error)
    if checker.errors:
        sys.exit(1)
    print("pictures ok")


if __name__ == "__main__":
    main()
