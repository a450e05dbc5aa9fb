"""Keeps the origin of every picture written and writes assets/credits/pictures.md."""
import os

TWEMOJI = ("Twemoji graphics, Copyright 2020 Twitter, Inc and other contributors, "
           "licensed under CC-BY 4.0 (https://creativecommons.org/licenses/by/4.0/); "
           "taken from the npm package emoji-datasource-twitter 16.0.0")
DRAWN = ("drawn for this project by the scripts in tools/pictures; where a drawing is built around a "
         "Twemoji picture, that picture's CC-BY 4.0 attribution above applies to it")

_origins = {}


def record(relative, emojis=(), drawn=False, changed=False):
    """emojis: the Twemoji pictures used; drawn: our own drawing; changed: Twemoji resized or altered."""
    _origins[relative] = (tuple(emojis), drawn, changed)


def _codes(emojis):
    return ", ".join(" ".join("U+%04X" % ord(c) for c in e if ord(c) != 0xFE0F) for e in emojis)


def _describe(entry):
    emojis, drawn, changed = entry
    if emojis and drawn:
        return "drawn by our script around Twemoji %s (CC-BY 4.0, changed)" % _codes(emojis)
    if emojis:
        return "Twemoji %s (CC-BY 4.0%s)" % (_codes(emojis), ", resized or altered" if changed else ", unchanged")
    return "drawn by our script"


def write(path, assets_dir, folders):
    lines = [
        "# Picture credits",
        "",
        "Every picture under assets/%s, assets/content/pictures.json and assets/content/ballthemes.json"
        % ", assets/".join(folders),
        "comes from one of two sources:",
        "",
        "- **Twemoji**: " + TWEMOJI + ". Pictures marked \"changed\" were resized, put on a coloured tile,",
        "  given a shadow, a red bar or a pale outline by our script.",
        "- **Our own drawings**: " + DRAWN + " (the logo, banners, number discs, age badges, tiles).",
        "",
        "The flags are flags of countries, shown as the Twemoji set draws them. No picture shows a",
        "real brand, logo, character or person.",
        "",
        "Rebuild them with `python3 tools/pictures/build_pictures.py` (see tools/README.md, \"Pictures\").",
        "",
        "## Every file",
        "",
        "| File (under assets/) | Source and licence |",
        "|---|---|",
    ]
    missing = []
    for folder in folders:
        for root, _, files in os.walk(os.path.join(assets_dir, folder)):
            for name in files:
                relative = os.path.relpath(os.path.join(root, name), assets_dir).replace(os.sep, "/")
                if relative not in _origins:
                    missing.append(relative)
    if missing:
        raise RuntimeError("pictures without a recorded origin: " + ", ".join(sorted(missing)[:10]))
    for relative in sorted(_origins):
        lines.append("| %s | %s |" % (relative, _describe(_origins[relative])))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")
