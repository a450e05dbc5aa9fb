#!/usr/bin/python3
"""Builds the fonts the game ships in assets/fonts from Debian's Noto packages.

  NotoSans-Regular.ttf, NotoSans-Bold.ttf  Latin (with the extensions European languages use),
                                           Greek, Cyrillic, punctuation, currency and symbols.
  NotoSansSC-Regular.otf                   the Simplified Chinese face of Noto Sans CJK, pulled out of
                                           the TTC, kept to Latin, punctuation, CJK punctuation,
                                           full-width forms and the 6763 GB2312 hanzi.
  OFL.txt                                  the SIL Open Font License the fonts come under.

Needs fonts-noto-core, fonts-noto-cjk and python3-fonttools (run with /usr/bin/python3);
build_fonts.sh installs them and runs this script.
"""
import os
import re
import sys

from fontTools.ttLib import TTCollection, TTFont
from fontTools import subset

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "fonts"))

NOTO_DIR = "/usr/share/fonts/truetype/noto"
CJK_TTC = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
CJK_COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"
CJK_FACE = "NotoSansCJKsc-Regular"   # PostScript name of the SC face inside the TTC

# Character ranges shared by both families (inclusive).
LATIN = [
    (0x0020, 0x007E),   # Basic Latin
    (0x00A0, 0x00FF),   # Latin-1 Supplement
    (0x0100, 0x017F),   # Latin Extended-A
]
PUNCTUATION = [
    (0x2000, 0x206F),   # General Punctuation
]
EUROPEAN_EXTRA = [
    (0x0180, 0x024F),   # Latin Extended-B
    (0x0259, 0x0259),   # schwa
    (0x02B0, 0x02FF),   # spacing modifier letters
    (0x0300, 0x036F),   # combining diacritical marks
    (0x0370, 0x03FF),   # Greek
    (0x0400, 0x052F),   # Cyrillic and its supplement
    (0x1E00, 0x1EFF),   # Latin Extended Additional
    (0x20A0, 0x20CF),   # currency symbols
    (0x2100, 0x214F),   # letterlike symbols (™, №)
    (0x2190, 0x21FF),   # arrows
    (0x2200, 0x22FF),   # mathematical operators
    (0x25A0, 0x25FF),   # geometric shapes
    (0xFB00, 0xFB06),   # Latin ligatures
    (0xFFFD, 0xFFFD),   # replacement character
]
CJK_EXTRA = [
    (0x3000, 0x303F),   # CJK Symbols and Punctuation
    (0xFF00, 0xFFEF),   # Halfwidth and Fullwidth Forms
    (0x20A0, 0x20CF),   # currency symbols
    (0x2100, 0x214F),   # letterlike symbols
    (0x2190, 0x21FF),   # arrows
    (0x25A0, 0x25FF),   # geometric shapes
    (0x00B7, 0x00B7),
    (0x2E80, 0x2E80),
]


def expand(ranges):
    cps = set()
    for lo, hi in ranges:
        cps.update(range(lo, hi + 1))
    return cps


def gb2312_hanzi():
    """The 6763 hanzi of GB2312: rows 0xB0-0xF7 of the EUC-CN table."""
    chars = set()
    for row in range(0xB0, 0xF8):
        for cell in range(0xA1, 0xFF):
            try:
                chars.add(ord(bytes([row, cell]).decode("gb2312")))
            except UnicodeDecodeError:
                pass  # the last five cells of row 0xD7 are unassigned
    if len(chars) != 6763:
        sys.exit(f"expected 6763 GB2312 hanzi, got {len(chars)}")
    return chars


def subset_font(font, unicodes, flavor_keep_hinting):
    options = subset.Options()
    options.layout_features = ["*"]          # keep kerning, ligatures, marks
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.glyph_names = False
    options.hinting = flavor_keep_hinting
    options.drop_tables += ["DSIG"]
    subsetter = subset.Subsetter(options=options)
    subsetter.populate(unicodes=sorted(unicodes))
    subsetter.subset(font)
    return font


def build_noto_sans():
    wanted = expand(LATIN + PUNCTUATION + EUROPEAN_EXTRA)
    for style in ("Regular", "Bold"):
        src = os.path.join(NOTO_DIR, f"NotoSans-{style}.ttf")
        dst = os.path.join(OUT, f"NotoSans-{style}.ttf")
        font = subset_font(TTFont(src), wanted, True)
        font.save(dst)
        print(f"{dst}: {os.path.getsize(dst)} bytes")


def load_cjk_face():
    for font in TTCollection(CJK_TTC).fonts:
        if font["name"].getDebugName(6) == CJK_FACE:
            return font
    sys.exit(f"{CJK_FACE} not found in {CJK_TTC}")


def build_noto_sans_sc():
    face = load_cjk_face()
    wanted = expand(LATIN + PUNCTUATION + CJK_EXTRA) | gb2312_hanzi()
    subset_font(face, wanted, False)
    dst = os.path.join(OUT, "NotoSansSC-Regular.otf")
    face.save(dst)
    print(f"{dst}: {os.path.getsize(dst)} bytes")


def write_licence():
    """Copies the OFL 1.1 text out of the Debian copyright file, dropping the DEP-5 indentation."""
    with open(CJK_COPYRIGHT, encoding="utf-8") as f:
        text = f.read()
    match = re.search(r"^License: SIL-1\.1\n((?: .*\n)+)", text, re.M)
    if not match:
        sys.exit("OFL text not found in " + CJK_COPYRIGHT)
    lines = []
    for line in match.group(1).splitlines():
        line = line[1:]
        lines.append("" if line == "." else line)
    notices = [
        "Noto Sans (NotoSans-Regular.ttf, NotoSans-Bold.ttf): "
        + TTFont(os.path.join(NOTO_DIR, "NotoSans-Regular.ttf"))["name"].getDebugName(0),
        "Noto Sans CJK SC (NotoSansSC-Regular.otf): "
        + load_cjk_face()["name"].getDebugName(0),
    ]
    header = (
        "\n".join(notices) + "\n\n"
        "The files in this folder are subsets made from the Debian packages fonts-noto-core\n"
        "and fonts-noto-cjk. This Font Software is licensed under the SIL Open Font License,\n"
        "Version 1.1, reproduced below.\n\n"
    )
    dst = os.path.join(OUT, "OFL.txt")
    with open(dst, "w", encoding="utf-8") as f:
        f.write(header + "\n".join(lines).strip("\n") + "\n")
    print(f"{dst}: {os.path.getsize(dst)} bytes")


def main():
    os.makedirs(OUT, exist_ok=True)
    build_noto_sans()
    build_noto_sans_sc()
    write_licence()


if __name__ == "__main__":
    main()
