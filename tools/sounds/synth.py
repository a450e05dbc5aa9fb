"""A small pure-Python synthesiser for the music loops (standard library only).

Everything is mixed into one circular buffer of whole bars: a note that rings past the end of
the loop carries on at its start, so the loop repeats with no seam. The finished buffer is turned
so that it starts on a rising zero crossing, eased to silence over the 3 ms on either side of
the seam (so a lossy encoder has nothing abrupt to smear there), normalised and written as a
16-bit mono WAV.
"""
import array
import math
import random
import wave

RATE = 44100
TABLE_SIZE = 4096
PEAK = 10 ** (-3 / 20)          # -3 dBFS
SEAM = int(0.003 * RATE)        # samples eased in and out at the loop point


def _table(harmonics):
    """One cycle of a wave from (harmonic, weight) pairs."""
    t = array.array("f", [0.0] * TABLE_SIZE)
    for h, w in harmonics:
        for i in range(TABLE_SIZE):
            t[i] += w * math.sin(2 * math.pi * h * i / TABLE_SIZE)
    peak = max(abs(v) for v in t)
    for i in range(TABLE_SIZE):
        t[i] /= peak
    return t


WAVES = {
    "sine": _table([(1, 1.0)]),
    "bell": _table([(1, 1.0), (2, 0.45), (3, 0.18), (4, 0.1), (6, 0.05)]),
    "soft_square": _table([(1, 1.0), (3, 0.3), (5, 0.12), (7, 0.05)]),
    "soft_saw": _table([(h, 0.8 / h) for h in range(1, 8)]),
    "organ": _table([(1, 1.0), (2, 0.5), (4, 0.25)]),
}


def _seam_gain(i, n):
    edge = min(i, n - 1 - i)
    if edge >= SEAM:
        return 1.0
    return 0.5 - 0.5 * math.cos(math.pi * edge / SEAM)


def midi_freq(m):
    return 440.0 * 2 ** ((m - 69) / 12)


class Loop:
    """A circular mix buffer `bars` bars long at `bpm` beats per minute, `beats` beats a bar."""

    def __init__(self, bpm, bars, beats=4, seed=1):
        self.beat = 60.0 / bpm
        self.beats = beats
        self.n = int(round(bars * beats * self.beat * RATE))
        self.buf = array.array("f", [0.0] * self.n)
        self.rng = random.Random(seed)

    def at(self, beat):
        return int(round(beat * self.beat * RATE))

    def note(self, beat, midi, length, waveform="bell", vol=0.3, attack=0.005, decay=0.4,
             sustain=0.0, release=0.08):
        """Adds a note starting at `beat` lasting `length` beats. The envelope rises over
        `attack` s, falls exponentially (time constant `decay` s) towards `sustain`, and fades
        to nothing over `release` s after the note's end."""
        table = WAVES[waveform]
        inc = midi_freq(midi) * TABLE_SIZE / RATE
        start = self.at(beat)
        held = int(length * self.beat * RATE)
        a = max(1, int(attack * RATE))
        r = max(1, int(release * RATE))
        k = math.exp(-1.0 / (decay * RATE))
        buf, n, mask = self.buf, self.n, TABLE_SIZE - 1
        phase, level, env, env_at_release = 0.0, 1.0, 0.0, 0.0
        for i in range(held + r):
            if i < a:
                env = i / a
            elif i < held:
                level *= k
                env = sustain + (1.0 - sustain) * level
            else:
                env -= env_at_release / r
                if env <= 0:
                    break
            if i == held - 1:
                env_at_release = env
            buf[(start + i) % n] += vol * env * table[int(phase) & mask]
            phase += inc
        return self

    def kick(self, beat, vol=0.6):
        start, length = self.at(beat), int(0.28 * RATE)
        phase = 0.0
        for i in range(length):
            t = i / RATE
            freq = 45 + 95 * math.exp(-t * 30)
            phase += 2 * math.pi * freq / RATE
            self.buf[(start + i) % self.n] += vol * math.exp(-t * 14) * math.sin(phase)

    def snare(self, beat, vol=0.25):
        start, length = self.at(beat), int(0.18 * RATE)
        rnd, prev = self.rng.random, 0.0
        for i in range(length):
            t = i / RATE
            x = rnd() * 2 - 1
            body = math.sin(2 * math.pi * 190 * t) * math.exp(-t * 40)
            prev = 0.6 * prev + 0.4 * x            # take the harsh top off the noise
            self.buf[(start + i) % self.n] += vol * (prev * math.exp(-t * 22) + 0.5 * body)

    def hat(self, beat, vol=0.08, length=0.04):
        start, count = self.at(beat), int(length * RATE)
        rnd, prev = self.rng.random, 0.0
        for i in range(count):
            x = rnd() * 2 - 1
            hp, prev = x - prev, x                 # first difference: keeps the hiss
            self.buf[(start + i) % self.n] += vol * hp * (1 - i / count) ** 2

    def echo(self, delay_beats=0.75, taps=(0.28, 0.12, 0.05)):
        """A circular multi-tap echo, so the loop stays seamless."""
        d = self.at(delay_beats)
        dry = array.array("f", self.buf)
        n = self.n
        for k, gain in enumerate(taps, start=1):
            off = k * d
            for i in range(n):
                self.buf[i] += gain * dry[(i - off) % n]

    def write(self, path):
        """Turns the loop to a rising zero crossing near its start, normalises and saves it."""
        buf, n = self.buf, self.n
        start = 0
        for i in range(min(n - 1, RATE // 20)):
            if buf[i] <= 0.0 < buf[i + 1]:
                start = i + 1 if abs(buf[i + 1]) < abs(buf[i]) else i
                break
        peak = max(abs(v) for v in buf) or 1.0
        scale = PEAK * 32767 / peak
        pcm = array.array("h", (int(round(buf[(start + i) % n] * scale * _seam_gain(i, n)))
                                for i in range(n)))
        with wave.open(path, "wb") as w:
            w.setnchannels(1)
            w.setsampwidth(2)
            w.setframerate(RATE)
            w.writeframes(pcm.tobytes())
        return n / RATE
