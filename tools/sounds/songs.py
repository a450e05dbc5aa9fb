"""The music loops: each is a key, a tempo, a chord progression of whole bars and a choice of
parts (pad, arpeggio, bass, melody, drums). A fixed seed per loop keeps rebuilds identical."""
from synth import Loop

MAJOR = [0, 2, 4, 5, 7, 9, 11]
MINOR = [0, 2, 3, 5, 7, 8, 10]


class Song:
    def __init__(self, name, purpose, bpm, bars, root, mode, progression, *, pad="organ",
                 arp=None, arp_wave="bell", bass="root_fifth", melody="bell", drums="pop",
                 echo=True, seed=1, beats=4, lead_octave=12, density=0.6):
        self.name, self.purpose = name, purpose
        self.bpm, self.bars, self.root, self.beats = bpm, bars, root, beats
        self.scale = MAJOR if mode == "major" else MINOR
        self.progression = progression
        self.pad, self.arp, self.arp_wave, self.bass = pad, arp, arp_wave, bass
        self.melody, self.drums, self.echo, self.seed = melody, drums, echo, seed
        self.lead_octave, self.density = lead_octave, density

    # ---- harmony -------------------------------------------------------------------------
    def degree_note(self, degree, octave=0):
        """MIDI note of scale step `degree` (0-based, may exceed 6) above the root."""
        o, d = divmod(degree, 7)
        return self.root + 12 * (o + octave) + self.scale[d]

    def chord(self, bar):
        d = self.progression[bar % len(self.progression)] - 1
        return [self.degree_note(d + k) for k in (0, 2, 4)]

    # ---- parts ---------------------------------------------------------------------------
    def play_pad(self, loop, bar, chord):
        if not self.pad:
            return
        for m in chord:
            loop.note(bar * self.beats, m, self.beats, self.pad, vol=0.07, attack=0.25,
                      decay=0.8, sustain=0.6, release=0.5)

    def play_arp(self, loop, bar, chord):
        if not self.arp:
            return
        tones = chord + [chord[0] + 12, chord[1] + 12]
        order = {"up": [0, 1, 2, 3, 4, 3, 2, 1],
                 "broken": [0, 2, 1, 3, 2, 4, 3, 2],
                 "sixteenths": [0, 1, 2, 3, 4, 3, 2, 1, 0, 2, 1, 3, 2, 4, 3, 1]}[self.arp]
        per_beat = len(order) // self.beats if len(order) >= self.beats * 2 else 2
        step = 1.0 / per_beat
        count = self.beats * per_beat
        for i in range(count):
            m = tones[order[i % len(order)]] + 12
            loop.note(bar * self.beats + i * step, m, step, self.arp_wave, vol=0.09,
                      decay=0.18, release=0.06)

    def play_bass(self, loop, bar, chord):
        root = chord[0] - 24
        if root < 33:
            root += 12
        fifth = root + 7
        b0 = bar * self.beats
        patterns = {
            "root_fifth": [(0, root, 1), (1, fifth, 1), (2, root, 1), (3, fifth, 1)],
            "octaves": [(i * 0.5, root + (12 if i % 2 else 0), 0.5) for i in range(8)],
            "long": [(0, root, self.beats)],
            "waltz": [(0, root, 1), (1, fifth, 1), (2, fifth, 1)],
            "bounce": [(0, root, 0.75), (1.5, root, 0.5), (2, fifth, 0.75), (3.5, root + 12, 0.5)],
        }[self.bass]
        for at, m, length in patterns:
            if at < self.beats:
                loop.note(b0 + at, m, length * 0.9, "soft_saw", vol=0.2, attack=0.006,
                          decay=0.35, sustain=0.35, release=0.05)

    def play_drums(self, loop, bar):
        b0 = bar * self.beats
        style = self.drums
        if style == "none":
            return
        if style == "soft":
            loop.kick(b0, 0.4)
            for i in range(self.beats * 2):
                loop.hat(b0 + i * 0.5, 0.04)
            return
        if style == "waltz":
            loop.kick(b0, 0.45)
            loop.hat(b0 + 1, 0.06)
            loop.hat(b0 + 2, 0.06)
            return
        kicks = [0, 2] if style == "pop" else [0, 1, 2, 3]
        if style == "pop" and bar % 2 == 1:
            kicks = [0, 2, 2.5]
        for k in kicks:
            loop.kick(b0 + k, 0.5)
        for s in (1, 3):
            loop.snare(b0 + s, 0.22)
        steps = 4 if style == "drive" else 2
        for i in range(self.beats * steps):
            loop.hat(b0 + i / steps, 0.06 if i % steps == 0 else 0.035)

    def play_melody(self, loop):
        """A stepwise tune that lands on chord tones at the start of each bar and ends the loop
        on the tonic so it leads back to the first bar."""
        if not self.melody:
            return
        rng = loop.rng
        rhythms = [[(0, 1), (1, 1), (2, 1.5), (3.5, 0.5)],
                   [(0, 1.5), (1.5, 0.5), (2, 2)],
                   [(0, 0.5), (0.5, 0.5), (1, 1), (2, 1), (3, 1)],
                   [(0, 2), (2, 1), (3, 1)],
                   [(0, 1), (1.5, 0.5), (2, 0.5), (2.5, 0.5), (3, 1)]]
        step = 7   # scale position, one octave up
        for bar in range(self.bars):
            chord_steps = [self.progression[bar % len(self.progression)] - 1 + k for k in (0, 2, 4)]
            if bar % 2 == 1 and rng.random() > self.density:
                continue       # breathe: leave some bars to the accompaniment
            rhythm = rng.choice(rhythms)
            for j, (at, length) in enumerate(rhythm):
                if at >= self.beats:
                    continue
                if j == 0:
                    step = min((c + 7 * o for c in chord_steps for o in (0, 1)),
                               key=lambda s: abs(s - step))
                else:
                    step += rng.choice([-2, -1, -1, 1, 1, 2])
                    step = max(4, min(13, step))
                if bar == self.bars - 1 and j == len(rhythm) - 1:
                    step = 7
                m = self.degree_note(step) + self.lead_octave - 12
                loop.note(bar * self.beats + at, m, length * 0.95, self.melody, vol=0.16,
                          attack=0.01, decay=0.5, sustain=0.25, release=0.12)

    def render(self, path):
        loop = Loop(self.bpm, self.bars, self.beats, self.seed)
        for bar in range(self.bars):
            chord = self.chord(bar)
            self.play_pad(loop, bar, chord)
            self.play_arp(loop, bar, chord)
            self.play_bass(loop, bar, chord)
            self.play_drums(loop, bar)
        self.play_melody(loop)
        if self.echo:
            loop.echo()
        return loop.write(path)


SONGS = [
    Song("menu", "main menu and start panel of the yes/no game", 112, 16, 60, "major",
         [1, 5, 6, 4], arp="up", bass="root_fifth", drums="pop", seed=11),
    Song("categories", "the categories panel", 100, 12, 65, "major",
         [1, 3, 4, 5, 1, 6, 2, 5], arp="broken", arp_wave="soft_square", bass="bounce",
         drums="soft", melody="sine", seed=12),
    Song("category_panel", "a category's question panel", 88, 12, 67, "major",
         [1, 4, 6, 5], arp="broken", bass="long", drums="soft", melody="bell",
         density=0.4, seed=13),
    Song("ball_menu", "the ball quiz's main menu and theme select", 120, 16, 62, "major",
         [1, 6, 4, 5], arp="sixteenths", bass="octaves", drums="pop", melody="soft_square",
         seed=14),
    Song("ball_level", "background of a ball-quiz level (first tune)", 128, 16, 57, "minor",
         [1, 6, 3, 7], arp="sixteenths", arp_wave="soft_square", bass="octaves",
         drums="drive", melody="soft_saw", seed=15),
    Song("ball_level_2", "background of a ball-quiz level (second tune)", 124, 16, 64, "minor",
         [1, 4, 7, 3, 6, 4, 5, 5], arp="up", bass="bounce", drums="pop", melody="bell",
         seed=16),
    Song("game_over", "a ball-quiz game-over screen and the memory game's lost panel", 76, 8,
         62, "minor", [1, 4, 6, 5], arp=None, bass="long", drums="none", melody="bell",
         density=0.5, seed=17),
    Song("win", "a ball-quiz win screen", 126, 8, 60, "major", [1, 4, 5, 1, 6, 4, 5, 1],
         arp="sixteenths", bass="root_fifth", drums="pop", melody="soft_square", seed=18),
    Song("cards", "the memory game while playing", 116, 16, 58, "major", [1, 2, 5, 1, 4, 6, 2, 5],
         arp="up", arp_wave="soft_square", bass="bounce", drums="pop", melody="bell", seed=19),
    Song("cards_menu", "the memory game's main menu", 96, 12, 63, "major", [1, 6, 2, 5],
         arp="broken", bass="waltz", drums="waltz", melody="sine", beats=3, seed=20),
]
