"""Short sound effects, each a few layers of sox's synth mixed and normalised.

A layer is one sox synth voice (a tone, a sweep or a noise burst) with its own envelope, filters
and start time. An effect mixes its layers in floating point, applies its finishing effects,
closes with a short fade so the last sample is silent, and is normalised to the peak level.
"""
import os
import subprocess
import tempfile

RATE = 44100
PEAK_DB = -3


def note(name):
    """Frequency of a note name such as 'C5', 'F#4' or 'Bb3' (A4 = 440 Hz)."""
    steps = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = steps[name[0]]
    rest = name[1:]
    while rest and rest[0] in "#b":
        semis += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return 440.0 * 2 ** ((semis + 12 * (int(rest) - 4)) / 12)


class Layer:
    """One synthesised voice: `wave` is a sox synth type, `freq` a number, a note name or a
    'from:to' sweep; `decay` shapes the fade-out ('l' percussive, 'q' soft, 't' linear)."""

    def __init__(self, wave, freq, dur, at=0.0, vol=1.0, attack=0.004, decay="l", fx=()):
        self.wave, self.freq, self.dur = wave, freq, dur
        self.at, self.vol, self.attack, self.decay, self.fx = at, vol, attack, decay, list(fx)

    def freq_arg(self):
        if self.freq is None:
            return []
        if isinstance(self.freq, (int, float)):
            return [f"{self.freq:.3f}"]
        parts = [p if p[0].isdigit() else f"{note(p):.3f}" for p in self.freq.split(":")]
        return [":".join(parts)]

    def render(self, path):
        fade_out = max(self.dur - self.attack, 0.001)
        cmd = ["sox", "-R", "-n", "-r", str(RATE), "-c", "1", "-e", "floating-point", "-b", "32", path,
               "synth", f"{self.dur:.4f}", self.wave, *self.freq_arg(),
               "gain", "-6", *self.fx,   # headroom for filter overshoot
               "fade", self.decay, f"{self.attack:.4f}", f"{self.dur:.4f}", f"{fade_out:.4f}",
               "vol", f"{self.vol:.4f}",
               "pad", f"{self.at:.4f}"]
        subprocess.run(cmd, check=True)


def tone(freq, dur, at=0.0, vol=1.0, wave="sine", **kw):
    return Layer(wave, freq, dur, at, vol, **kw)


def noise(dur, at=0.0, vol=1.0, kind="pinknoise", fx=(), **kw):
    return Layer(kind, None, dur, at, vol, fx=fx, **kw)


def chime(name, at, dur=0.5, vol=1.0):
    """A bell-like note: fundamental, octave and a quiet twelfth, decaying together."""
    f = note(name)
    return [tone(f, dur, at, vol),
            tone(f * 2, dur * 0.6, at, vol * 0.35),
            tone(f * 3, dur * 0.35, at, vol * 0.12)]


def pluck(name, at, dur=0.4, vol=1.0):
    return [tone(note(name), dur, at, vol, wave="pluck", decay="l"),
            tone(note(name), dur * 0.8, at, vol * 0.4, wave="sine")]


def build(path, layers, post=()):
    """Mixes `layers` into a 16-bit mono WAV at `path`, normalised to PEAK_DB."""
    layers = [l for group in layers for l in (group if isinstance(group, list) else [group])]
    with tempfile.TemporaryDirectory() as tmp:
        parts = []
        for i, layer in enumerate(layers):
            part = os.path.join(tmp, f"{i}.wav")
            layer.render(part)
            parts.append(part)
        # Each input is scaled by 1/N so the mix cannot clip; the closing norm restores the level.
        share = f"{1 / len(parts):.5f}"
        inputs = ["-m", *[x for p in parts for x in ("-v", share, p)]] if len(parts) > 1 else parts
        cmd = ["sox", "-R", "-D", *inputs, "-r", str(RATE), "-c", "1", "-b", "16", "-e", "signed-integer",
               path, "gain", "-3", *post,
               # fade the last 6 ms (done on the reversed sound, so the length need not be known)
               "reverse", "fade", "t", "0.006", "reverse", "fade", "t", "0.001",
               "norm", str(PEAK_DB)]
        subprocess.run(cmd, check=True)
