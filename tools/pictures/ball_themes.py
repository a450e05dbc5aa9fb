"""The ball quiz's themes and levels: picks the pictures, checks the lists and writes ballthemes.json."""
import os
import shutil

import credits_writer
import drawing
import number_tiles
import questions
from tsv_reader import read_rows

PICTURES_PER_LEVEL = 60
BALL_DIR = "balls"
THEME_ICON_DIR = "balls/themes"


class ListError(Exception):
    pass


def build(source, assets_dir):
    themes = []
    for theme_id, levels, icon, es, en, kind in read_rows("themes.tsv", 6):
        count = int(levels)
        theme_levels = []
        for number in range(1, count + 1):
            if kind == "numbers":
                pictures = _number_level(assets_dir)
            else:
                list_name = "balls/%s%s.tsv" % (theme_id.lower(), number if count > 1 else "")
                pictures = _listed_level(source, assets_dir, list_name)
            _check_level("%s level %d" % (theme_id, number), pictures)
            theme_levels.append({"level": number, "pictures": pictures})
        if count > 1:
            _check_disjoint(theme_id, theme_levels)
        icon_file = "%s/%s.png" % (THEME_ICON_DIR, theme_id)
        _copy(source.path(icon), os.path.join(assets_dir, icon_file))
        credits_writer.record(icon_file, [icon])
        themes.append({"id": theme_id, "es": es, "en": en, "icon": icon_file, "levels": theme_levels})
    return {"questionEs": "¿Dónde está …?", "questionEn": "Where is …?",
            "picturesPerLevel": PICTURES_PER_LEVEL, "themes": themes}


def _listed_level(source, assets_dir, list_name):
    pictures = []
    for emoji, es, en in read_rows(list_name, 3):
        try:
            name = source.file_name(emoji)
            origin = source.path(emoji)
        except (KeyError, FileNotFoundError) as error:
            raise ListError("%s: %s" % (list_name, error))
        relative = "%s/%s" % (BALL_DIR, name)
        target = os.path.join(assets_dir, relative)
        if not os.path.isfile(target):
            _copy(origin, target)
        credits_writer.record(relative, [emoji])
        pictures.append(_entry(relative, es, en, "twemoji"))
    return pictures


def _number_level(assets_dir):
    pictures = []
    for number in range(1, PICTURES_PER_LEVEL + 1):
        relative = "%s/number_%02d.png" % (BALL_DIR, number)
        drawing.save_png(number_tiles.number_picture(number), os.path.join(assets_dir, relative))
        credits_writer.record(relative, drawn=True)
        pictures.append(_entry(relative, "el número %d" % number, "number %d" % number, "drawn"))
    return pictures


def _copy(origin, target):
    os.makedirs(os.path.dirname(target), exist_ok=True)
    shutil.copyfile(origin, target)


def _entry(relative, es, en, origin):
    return {"file": relative, "es": es, "en": en,
            "questionEs": questions.spanish_question(es),
            "questionEn": questions.english_question(en, es),
            "source": origin}


def _check_level(label, pictures):
    if len(pictures) != PICTURES_PER_LEVEL:
        raise ListError("%s has %d pictures, needs %d" % (label, len(pictures), PICTURES_PER_LEVEL))
    for field in ("file", "es", "en"):
        seen = {}
        for picture in pictures:
            value = picture[field].lower()
            if value in seen:
                raise ListError("%s: %s %r appears twice" % (label, field, picture[field]))
            seen[value] = True


def _check_disjoint(theme_id, levels):
    owner = {}
    for level in levels:
        for picture in level["pictures"]:
            if picture["file"] in owner:
                raise ListError("%s: %s is in level %d and level %d" % (
                    theme_id, picture["file"], owner[picture["file"]], level["level"]))
            owner[picture["file"]] = level["level"]
