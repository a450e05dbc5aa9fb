"""The ball quiz's question texts: "¿Dónde está …?" / "Where is …?", with the verb agreeing in number."""
import re

# English names whose number differs from the Spanish one.
ENGLISH_SINGULAR = {"the popcorn", "the spaghetti", "the diving mask", "the department store",
                    "the bow and arrow", "the yin yang", "the nut and bolt", "the jack-o'-lantern"}
ENGLISH_PLURAL = {"the briefs", "the scales of justice", "the piano keys", "the crossed swords"}

_SPANISH_PAIR = re.compile(r"^(el|la) .+ y (el|la|los|las) ")


def spanish_is_plural(es):
    return es.startswith(("los ", "las ")) or bool(_SPANISH_PAIR.match(es))


def english_is_plural(en, es):
    if en in ENGLISH_PLURAL:
        return True
    if en in ENGLISH_SINGULAR:
        return False
    return spanish_is_plural(es)


def spanish_question(es):
    return "¿Dónde %s %s?" % ("están" if spanish_is_plural(es) else "está", es)


def english_question(en, es):
    return "Where %s %s?" % ("are" if english_is_plural(en, es) else "is", en)
