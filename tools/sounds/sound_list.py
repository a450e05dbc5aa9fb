"""Every sound effect of the game: id, what it is for, and how it is made.

Ids are the keys of assets/content/sounds.json; the file is assets/sounds/<id>.wav.
"""
from effects import chime, noise, note, pluck, tone

ROOM = ["reverb", "25", "50", "40", "100", "0", "0"]   # a small bright room on chimes
TAIL = ["pad", "0", "0.25"]                              # room for the reverb to ring out


def arpeggio(names, step, dur=0.5, vol=1.0, at=0.0, voice=chime):
    return [voice(n, at + i * step, dur, vol) for i, n in enumerate(names)]


def flat(groups):
    out = []
    for g in groups:
        out.extend(g if isinstance(g, list) else [g])
    return out


def ticks(count, spacing, first_at=0.0):
    """Alternating tick and tock, a dry wood-block click each."""
    out = []
    for i in range(count):
        f = 2200 if i % 2 == 0 else 1650
        at = first_at + i * spacing
        out += [tone(f, 0.035, at, 0.9, wave="triangle"),
                noise(0.012, at, 0.25, kind="whitenoise", fx=["highpass", "3000"])]
    return out


# id: (purpose, layers, finishing sox effects)
SOUNDS = {
    "ui_click": ("button press", [
        tone("1800:900", 0.045, 0, 0.9, wave="triangle"),
        noise(0.01, 0, 0.2, kind="whitenoise", fx=["highpass", "2500"])], []),
    "ui_back": ("back key or back button", [
        tone("A5", 0.07, 0, 0.8, wave="triangle"),
        tone("E5", 0.09, 0.07, 0.8, wave="triangle")], []),
    "category_select": ("a category button is pressed", flat([
        pluck("G5", 0, 0.3), pluck("D6", 0.06, 0.35, 0.7)]), []),
    "menu_appear": ("the start panel comes back", flat([
        chime("C5", 0, 0.35, 0.6), chime("G5", 0.08, 0.45, 0.7)]), TAIL + ROOM),
    "panel_appear": ("a question panel appears", [
        noise(0.32, 0, 0.5, fx=["bandpass", "1800", "1.5q"], attack=0.12, decay="q"),
        tone("400:1200", 0.28, 0.02, 0.25, decay="q", attack=0.08),
        *chime("E6", 0.22, 0.35, 0.35)], TAIL + ROOM),
    "answer_match_1": ("the answer coincides with most players (first variant)", flat(
        arpeggio(["C5", "E5", "G5"], 0.07, 0.45)), TAIL + ROOM),
    "answer_match_2": ("the answer coincides with most players (second variant)", flat([
        chime("D5", 0, 0.5), chime("A5", 0.1, 0.6), chime("D6", 0.2, 0.7, 0.6)]), TAIL + ROOM),
    "answer_match_3": ("the answer coincides with most players (third variant)", flat(
        arpeggio(["G5", "B5", "D6", "G6"], 0.055, 0.35, voice=pluck)), TAIL + ROOM),
    "answer_nomatch_1": ("the answer differs from most players (first variant)", [
        tone("E4", 0.18, 0, 0.8, wave="triangle", decay="q"),
        tone("C4", 0.32, 0.16, 0.8, wave="triangle", decay="q")], TAIL + ROOM),
    "answer_nomatch_2": ("the answer differs from most players (second variant)", [
        tone("A3", 0.14, 0, 0.7, wave="square", fx=["lowpass", "900"], decay="q"),
        tone("F3", 0.26, 0.16, 0.7, wave="square", fx=["lowpass", "900"], decay="q")], []),
    "answer_nomatch_3": ("the answer differs from most players (third variant)", [
        tone("520:300", 0.45, 0, 0.8, decay="q", fx=["tremolo", "9", "40"]),
        tone("260:150", 0.45, 0, 0.3, wave="triangle", decay="q")], []),
    "category_done": ("a category is completed", flat([
        arpeggio(["C5", "E5", "G5", "C6"], 0.11, 0.5),
        chime("E6", 0.5, 1.1, 0.6), chime("G5", 0.5, 1.1, 0.5), chime("C5", 0.5, 1.1, 0.5),
        tone("C3", 1.2, 0.5, 0.4, wave="triangle", decay="q")]), TAIL + ROOM),
    "star": ("a new star pops in", flat([
        arpeggio(["E6", "G6", "B6", "E7"], 0.06, 0.45, 0.7),
        tone("2400:4800", 0.5, 0.1, 0.12, fx=["tremolo", "24", "80"], decay="q")]), TAIL + ROOM),
    "unlock": ("something is unlocked", [
        noise(0.03, 0, 0.6, kind="whitenoise", fx=["bandpass", "3500", "2q"]),
        tone(900, 0.05, 0.0, 0.5, wave="triangle"),
        *flat(arpeggio(["G4", "C5", "E5", "G5", "C6"], 0.07, 0.5, at=0.1))], TAIL + ROOM),
    "purchase": ("a purchase is confirmed", flat([
        chime("E6", 0, 0.35, 0.7), chime("C6", 0.1, 0.35, 0.6),
        tone("B5", 0.12, 0.3, 0.5, wave="square", fx=["lowpass", "3000"]),
        tone("E6", 0.45, 0.38, 0.55, wave="square", fx=["lowpass", "3000"]),
        chime("G6", 0.38, 0.6, 0.4)]), TAIL + ROOM),
    "coins": ("coins are counted or given", flat([
        [tone("B5", 0.08, t, 0.5, wave="square", fx=["lowpass", "3500"]),
         tone("E6", 0.3, t + 0.07, 0.5, wave="square", fx=["lowpass", "3500"])]
        for t in (0, 0.16, 0.32)]), TAIL + ROOM),
    "correct": ("a right answer in the question-list quizzes", flat([
        chime("E5", 0, 0.3), chime("A5", 0.09, 0.5), chime("C#6", 0.18, 0.6, 0.6)]), TAIL + ROOM),
    "fail": ("a wrong answer or a time-out in the question-list quizzes", [
        tone("G3", 0.22, 0, 0.8, wave="sawtooth", fx=["lowpass", "1100"], decay="q"),
        tone("D3", 0.4, 0.2, 0.8, wave="sawtooth", fx=["lowpass", "900"], decay="q")], []),
    "ticking": ("the last five seconds of a question's countdown", ticks(10, 0.5),
                ["pad", "0", "0.5", "trim", "0", "5.0"]),
    "timer_tick_loop": ("loops while a power-up countdown runs", ticks(2, 0.5), ["pad", "0", "0.5", "trim", "0", "1.0"]),
    "timer_end": ("a power-up countdown ends", flat([
        chime("A5", 0, 0.6), chime("E6", 0.12, 0.8, 0.6)]), TAIL + ROOM),
    "question_show": ("a ball-quiz question appears", [
        tone("300:700", 0.06, 0, 0.7), *chime("A5", 0.05, 0.25, 0.6)], []),
    "ball_pop": ("the right ball is tapped and bursts", [
        tone("350:1500", 0.07, 0, 0.9, decay="t"),
        tone("1500", 0.12, 0.06, 0.3, decay="l"),
        noise(0.03, 0.05, 0.35, kind="whitenoise", fx=["highpass", "2000"])], []),
    "ball_wrong": ("a wrong ball is tapped and grows", [
        tone("320:160", 0.16, 0, 0.9, wave="triangle", decay="q"),
        tone("160:120", 0.2, 0.02, 0.5, decay="q")], []),
    "marble_hit": ("two balls knock together", [
        tone(2600, 0.05, 0, 0.8), tone(3900, 0.03, 0, 0.4),
        noise(0.008, 0, 0.4, kind="whitenoise", fx=["highpass", "4000"])], []),
    "ball_destroy_1": ("a ball vanishes in smoke at the end of a level (first variant)", [
        noise(0.25, 0, 0.9, fx=["lowpass", "1800"], attack=0.01),
        tone("600:300", 0.12, 0, 0.3)], []),
    "ball_destroy_2": ("a ball vanishes in smoke at the end of a level (second variant)", [
        noise(0.28, 0, 0.9, fx=["bandpass", "1200", "1q"], attack=0.01),
        tone("800:400", 0.12, 0, 0.3)], []),
    "ball_destroy_3": ("a ball vanishes in smoke at the end of a level (third variant)", [
        noise(0.22, 0, 0.9, fx=["lowpass", "2600"], attack=0.01),
        tone("450:220", 0.14, 0, 0.3)], []),
    "doors_close": ("the container doors slide shut", [
        noise(0.95, 0, 0.7, kind="brownnoise", fx=["lowpass", "700"], attack=0.15, decay="q"),
        tone("140:90", 0.9, 0, 0.3, wave="triangle", attack=0.1, decay="q"),
        tone("90:50", 0.18, 0.9, 0.9, decay="l"),
        noise(0.06, 0.9, 0.5, fx=["lowpass", "900"])], []),
    "doors_open": ("the container doors slide open", [
        noise(0.95, 0, 0.7, kind="brownnoise", fx=["lowpass", "900"], attack=0.1, decay="q"),
        tone("90:150", 0.9, 0, 0.3, wave="triangle", attack=0.1, decay="q"),
        tone(520, 0.08, 0.0, 0.25, wave="triangle")], []),
    "magic_use": ("a power-up is used", [
        tone("500:1800", 0.5, 0, 0.5, fx=["tremolo", "14", "60"], attack=0.03, decay="q"),
        *flat(arpeggio(["C6", "E6", "G6", "C7", "E7"], 0.07, 0.3, 0.5, at=0.12))], TAIL + ROOM),
    "magic_refuse": ("a power-up cannot be used", [
        tone(196, 0.12, 0, 0.8, wave="square", fx=["lowpass", "800"], decay="q"),
        tone(175, 0.16, 0.16, 0.8, wave="square", fx=["lowpass", "800"], decay="q")], []),
    "card_flip": ("a memory card is turned", [
        noise(0.07, 0, 0.8, kind="whitenoise", fx=["bandpass", "3000", "1q"], attack=0.02, decay="q"),
        tone(1200, 0.02, 0.05, 0.4, wave="triangle")], []),
    "pair_right": ("two turned cards match", flat([
        chime("G5", 0, 0.35), chime("C6", 0.08, 0.5)]), TAIL + ROOM),
    "pair_wrong": ("two turned cards do not match", [
        tone("D4", 0.14, 0, 0.7, wave="triangle", decay="q"),
        tone("A3", 0.24, 0.13, 0.7, wave="triangle", decay="q")], []),
    "level_begins": ("a memory level begins and the cards are dealt", flat(
        arpeggio(["C5", "D5", "G5"], 0.12, 0.3, voice=pluck) + [chime("C6", 0.36, 0.6, 0.8)]),
        TAIL + ROOM),
    "level_done": ("a level is cleared", flat(
        arpeggio(["G4", "C5", "E5", "G5"], 0.09, 0.35) +
        [chime("C6", 0.4, 0.9), chime("E6", 0.4, 0.9, 0.6),
         tone("C3", 0.9, 0.4, 0.35, wave="triangle", decay="q")]), TAIL + ROOM),
    "score": ("points are added", [tone("C6:G6", 0.06, 0, 0.7, wave="triangle")], []),
}
