#!/usr/bin/env python3
"""Checks the designer data under assets/content/ (categories, texts, privacy).

Usage: python3 tools/content/check_content.py [content-dir]

Prints counts per category and range, the longest texts per language and the
non-ASCII characters the font atlas must cover. Exits with status 1 when any
check fails.
"""
import json
import os
import re
import sys
import unicodedata

LANG_FIELDS = ["TextoSpain", "TextoIngles", "TextoFrances", "TextoAleman", "TextoChino", "TextoItaliano"]
TITLE_FIELDS = ["textoTituloCategoria" + s for s in ["Spain", "Ingles", "Frances", "Aleman", "Chino", "Italiano"]]
EXPLAIN_FIELDS = ["textoExplicaCat" + s for s in ["Spain", "Ingles", "Frances", "Aleman", "Chino", "Italiano"]]
MESSAGE_SUFFIXES = ["Espa", "Ing", "Fr", "Al", "Ch", "It"]
RANGES = ["UNO", "DOS", "TRES", "CUATRO"]
ICONS = {"travel", "food", "sport", "love", "school", "work", "technology", "music", "animals",
         "nature", "party", "adventure", "home", "health", "money", "embarrassing"}
BUTTON_KINDS = {"JUEGO_INICIO", "CATEGORIA"}
MIN_CATEGORIES, FEATURED, MIN_UNLOCKED, MIN_QUESTIONS = 16, 4, 6, 20
# Characters that exist only in Traditional Chinese; the Chinese texts are Simplified.
TRADITIONAL_ONLY = set("這們個麼說時會來對過還開關遊戲題語選擇錢幣類與為裡後讓請隱權體樂聲設運動學務網頁載儲資訊圖輸獲顯檔準備視頻貨應離線萬")
# Words that do not belong in a quiz for all ages.
BANNED = re.compile(r"\b(alcohol|beer|wine|vodka|drunk on|cerveza|vino|borracho|drug|droga|sex|sexo|kill|matar|gun|pistola)\b", re.I)
CJK = re.compile(r"[\u3000-\u303f\u4e00-\u9fff\uff00-\uffef]")
PLACEHOLDER = re.compile(r"\{\d+\}")

errors = []


def fail(msg):
    errors.append(msg)


def load(path):
    with open(path, "rb") as f:
        raw = f.read()
    try:
        text = raw.decode("utf-8", errors="strict")
    except UnicodeDecodeError as e:
        fail(f"{path}: not valid UTF-8 ({e})")
        return None
    if text.startswith("\ufeff"):
        fail(f"{path}: starts with a byte-order mark")
    try:
        return json.loads(text)
    except json.JSONDecodeError as e:
        fail(f"{path}: does not parse ({e})")
        return None


def check_six(where, obj, fields, allow_same=True):
    """Every language string present, non-empty, Chinese in Simplified script."""
    for f in fields:
        v = obj.get(f)
        if not isinstance(v, str) or not v.strip():
            fail(f"{where}: {f} missing or empty")
            continue
        if v != v.strip():
            fail(f"{where}: {f} has leading or trailing spaces")
        if unicodedata.normalize("NFC", v) != v:
            fail(f"{where}: {f} is not NFC-normalised")
    zh = obj.get(fields[4], "")
    bad = sorted(set(zh) & TRADITIONAL_ONLY)
    if bad:
        fail(f"{where}: Traditional characters in Chinese: {''.join(bad)}")
    holders = {f: sorted(PLACEHOLDER.findall(obj.get(f, ""))) for f in fields}
    if len({tuple(h) for h in holders.values()}) > 1:
        fail(f"{where}: placeholders differ between languages: {holders}")


def check_question(where, q, seen_es, seen_en):
    for f in ["idPregunta", "preguntaSpain", "preguntaIngles", "valoracionPregunta", "numeroVecesSi", "numeroVecesNo"]:
        if f not in q:
            fail(f"{where}: field {f} missing")
            return None
    es, en = q["preguntaSpain"], q["preguntaIngles"]
    for lang, text, seen in (("es", es, seen_es), ("en", en, seen_en)):
        if not text.endswith("?") or text.count("?") < 1:
            fail(f"{where}: {lang} text must end with '?': {text!r}")
        if text[:1] != text[:1].lower() or text[:1] in "¿¡":
            fail(f"{where}: {lang} text must continue the opening in lower case: {text!r}")
        if text.startswith(("Alguna vez", "alguna vez", "Have you", "have you")):
            fail(f"{where}: {lang} text repeats the common opening: {text!r}")
        if BANNED.search(text):
            fail(f"{where}: {lang} text not suitable for all ages: {text!r}")
        if text.lower() in seen:
            fail(f"{where}: duplicate {lang} question {text!r}")
        seen.add(text.lower())
    for f in ("preguntaFrances", "preguntaAleman", "preguntaChino", "preguntaItaliano"):
        text = q.get(f)
        if text is None:
            continue
        if not text or text != text.strip() or not text.endswith(("?", "？")):
            fail(f"{where}: {f} must be a whole question ending with '?': {text!r}")
        if f != "preguntaChino" and text[:1] != text[:1].upper():
            fail(f"{where}: {f} must start with a capital letter: {text!r}")
    if es.count("¿") != es.count("?") - 1:
        fail(f"{where}: unbalanced ¿…? inside the Spanish text: {es!r}")
    if q["valoracionPregunta"] not in RANGES:
        fail(f"{where}: valoracionPregunta {q['valoracionPregunta']!r} not one of {RANGES}")
        return None
    if q["numeroVecesSi"] + q["numeroVecesNo"] != 100:
        fail(f"{where}: numeroVecesSi + numeroVecesNo != 100")
    return q["valoracionPregunta"]


def check_categories(data):
    cj = data.get("controlaJuego", {})
    bounds = {}
    for name, key in zip(["Uno", "Dos", "Tres", "Cuatro"], RANGES):
        lo, hi = cj.get(f"valor{name}MinGen"), cj.get(f"valor{name}MaxGen")
        if not (isinstance(lo, int) and isinstance(hi, int) and 0 <= lo < hi <= 100):
            fail(f"controlaJuego: bad bounds for {key}: {lo}..{hi}")
        bounds[key] = (lo, hi)
    stars = [cj.get(f"valorMinimoEstrella{i}") for i in (1, 2, 3)]
    if not all(isinstance(s, int) for s in stars) or not (0 < stars[0] <= stars[1] <= stars[2] <= 100):
        fail(f"controlaJuego: star thresholds must rise within 1..100: {stars}")
    if not cj.get("keyNumeroDeCategoriasCompletadas"):
        fail("controlaJuego: keyNumeroDeCategoriasCompletadas missing")
    for group in ["SiCoincide", "SiNoCoincide", "NoCoincide", "NoNoCoincide"]:
        check_six(f"controlaJuego/{group}", cj, [f"textoPul{group}{s}" for s in MESSAGE_SUFFIXES])

    cats = data.get("categoriaDatos", [])
    if len(cats) < MIN_CATEGORIES:
        fail(f"{len(cats)} categories, at least {MIN_CATEGORIES} needed")
    kinds = [c.get("elBotonEs") for c in cats]
    if kinds.count("JUEGO_INICIO") != FEATURED:
        fail(f"{kinds.count('JUEGO_INICIO')} JUEGO_INICIO categories, {FEATURED} expected")
    unlocked = sum(1 for c in cats if c.get("empiezaDesbloqueado") is True)
    if unlocked < MIN_UNLOCKED:
        fail(f"{unlocked} categories unlocked from the start, at least {MIN_UNLOCKED} needed")
    for field in ("id", "KeyCateBoton", "iconoBotonCat"):
        values = [c.get(field) for c in cats]
        if len(set(values)) != len(values):
            fail(f"duplicate {field} among categories")
    keys = [c.get("KeyCateBoton", "") for c in cats]
    for a in keys:
        for b in keys:
            if a != b and b.startswith(a + "_"):
                fail(f"key {b} would collide with the derived keys of {a}")

    seen_es, seen_en = set(), set()
    print(f"{'category':<14}{'kind':<14}{'open':<6}" + "".join(f"{r:>8}" for r in RANGES) + f"{'total':>8}")
    for c in cats:
        cid = c.get("id", "?")
        if c.get("elBotonEs") not in BUTTON_KINDS:
            fail(f"{cid}: elBotonEs {c.get('elBotonEs')!r}")
        if c.get("iconoBotonCat") not in ICONS:
            fail(f"{cid}: unknown icon {c.get('iconoBotonCat')!r}")
        if not re.fullmatch(r"#[0-9A-Fa-f]{6}", str(c.get("colorBotonCat", ""))):
            fail(f"{cid}: colorBotonCat must be #RRGGBB")
        if not re.fullmatch(r"[A-Z0-9_]+", str(c.get("KeyCateBoton", ""))):
            fail(f"{cid}: KeyCateBoton must be upper case letters, digits and _")
        for f in ("cambiarColor", "empiezaDesbloqueado"):
            if not isinstance(c.get(f), bool):
                fail(f"{cid}: {f} must be true or false")
        check_six(f"{cid}/title", c, TITLE_FIELDS)
        check_six(f"{cid}/explanation", c, EXPLAIN_FIELDS)
        counts = dict.fromkeys(RANGES, 0)
        ids = set()
        qs = c.get("preguntasNuevas", [])
        for i, q in enumerate(qs):
            where = f"{cid}/question {i}"
            if q.get("idPregunta") in ids:
                fail(f"{where}: duplicate idPregunta")
            ids.add(q.get("idPregunta"))
            r = check_question(where, q, seen_es, seen_en)
            if r:
                counts[r] += 1
                lo, hi = bounds[r]
                if lo is not None and not (lo <= q["numeroVecesSi"] < hi):
                    fail(f"{where}: numeroVecesSi {q['numeroVecesSi']} outside the {r} range {lo}..{hi - 1}")
        if len(qs) < MIN_QUESTIONS:
            fail(f"{cid}: {len(qs)} questions, at least {MIN_QUESTIONS} needed")
        if min(counts.values()) < len(qs) // 8:
            fail(f"{cid}: ranges badly spread {counts}")
        print(f"{cid:<14}{c.get('elBotonEs', '?'):<14}{'yes' if c.get('empiezaDesbloqueado') else 'no':<6}"
              + "".join(f"{counts[r]:>8}" for r in RANGES) + f"{len(qs):>8}")
    used = {c.get("iconoBotonCat") for c in cats}
    if ICONS - used:
        print(f"note: icons not used: {sorted(ICONS - used)}")


def check_texts(data):
    texts = data.get("texts", {})
    for key, obj in texts.items():
        if not re.fullmatch(r"[a-z][a-z0-9_]*", key):
            fail(f"texts: key {key!r} is not a stable snake_case id")
        check_six(f"texts/{key}", obj, LANG_FIELDS)
    native = {"lang_es": "Español", "lang_en": "English", "lang_fr": "Français",
              "lang_de": "Deutsch", "lang_zh": "中文", "lang_it": "Italiano"}
    for key, name in native.items():
        if any(texts.get(key, {}).get(f) != name for f in LANG_FIELDS):
            fail(f"texts/{key}: must read {name!r} in every language")
    print(f"\ntexts: {len(texts)} ids; longest per language:")
    for f in LANG_FIELDS:
        key, obj = max(texts.items(), key=lambda kv: len(kv[1].get(f, "")))
        print(f"  {f:<14}{len(obj[f]):>4}  {key}")


def check_privacy(data):
    for part in ("title", "accept", "body"):
        if part not in data:
            fail(f"privacy: {part} missing")
            continue
        check_six(f"privacy/{part}", data[part], LANG_FIELDS)
    for f in LANG_FIELDS:
        paragraphs = [p for p in data.get("body", {}).get(f, "").split("\n\n") if p.strip()]
        if len(paragraphs) < 3:
            fail(f"privacy/body/{f}: {len(paragraphs)} paragraphs, at least 3 expected")
    print(f"privacy: {len(data.get('body', {}).get('TextoIngles', '').split(chr(10) * 2))} paragraphs per language")


def glyph_inventory(*objs):
    chars = set()

    def walk(o):
        if isinstance(o, str):
            chars.update(o)
        elif isinstance(o, dict):
            for v in o.values():
                walk(v)
        elif isinstance(o, list):
            for v in o:
                walk(v)
    for o in objs:
        walk(o)
    latin = sorted(ch for ch in chars if ord(ch) > 127 and not CJK.match(ch))
    cjk = sorted(ch for ch in chars if CJK.match(ch))
    print(f"\nnon-ASCII, non-CJK characters ({len(latin)}): {''.join(latin)}")
    print(f"CJK characters: {len(cjk)}")


def main():
    root = sys.argv[1] if len(sys.argv) > 1 else os.path.join(
        os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "content")
    cats = load(os.path.join(root, "categories.json"))
    texts = load(os.path.join(root, "texts.json"))
    privacy = load(os.path.join(root, "privacy.json"))
    if cats is not None:
        check_categories(cats)
    if texts is not None:
        check_texts(texts)
    if privacy is not None:
        check_privacy(privacy)
    glyph_inventory(cats, texts, privacy)
    if errors:
        print(f"\n{len(errors)} problem(s):")
        for e in errors:
            print("  " + e)
        return 1
    print("\nall content checks passed")
    return 0


if __name__ == "__main__":
    sys.exit(main())
