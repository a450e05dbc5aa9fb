#!/usr/bin/python3
"""Checks the shipped fonts: the SC face covers the Chinese greeting, full-width punctuation
and every GB2312 hanzi; Noto Sans covers the accented letters of the European languages."""
import os
import sys

from fontTools.ttLib import TTFont

HERE = os.path.dirname(os.path.abspath(__file__))
FONTS = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "fonts"))
sys.path.insert(0, HERE)
from build_fonts import gb2312_hanzi  # noqa: E402

CHECKS = {
    "NotoSansSC-Regular.otf": "你好世界，。？！：；“”《》、…—ABCabc0123 ¡¿áéíóúñüçàèß€",
    "NotoSans-Regular.ttf": "Hello ¡Hola! ¿Qué? ñáéíóúü àâçèéêëîïôœùûüÿ äöüß ÀÈÌÒÙ «» “” – — … € ¿¡ Ωπ Жж",
    "NotoSans-Bold.ttf": "Hello ¡Hola! ¿Qué? ñáéíóúü àâçèéêëîïôœùûüÿ äöüß ÀÈÌÒÙ «» “” – — … €",
}


def missing(path, text):
    cmap = TTFont(path).getBestCmap()
    return sorted({c for c in text if c != " " and ord(c) not in cmap})


def main():
    failed = False
    for name, text in CHECKS.items():
        path = os.path.join(FONTS, name)
        gaps = missing(path, text)
        print(f"{name}: {os.path.getsize(path)} bytes, {len(TTFont(path).getBestCmap())} characters,"
              f" sample {'OK' if not gaps else 'MISSING ' + ''.join(gaps)}")
        failed |= bool(gaps)
    sc = TTFont(os.path.join(FONTS, "NotoSansSC-Regular.otf"))
    cmap = sc.getBestCmap()
    lost = [c for c in gb2312_hanzi() if c not in cmap]
    print(f"NotoSansSC-Regular.otf: outlines {'CFF' if 'CFF ' in sc else 'glyf'},"
          f" GB2312 hanzi missing: {len(lost)}")
    failed |= bool(lost)
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
