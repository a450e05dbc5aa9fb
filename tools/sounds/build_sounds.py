#!/usr/bin/env python3
"""Builds every sound effect (assets/sounds/*.wav) and music loop (assets/music/*.ogg) and the
manifest assets/content/sounds.json. Needs sox with its OGG support (build_sounds.sh installs it).

    python3 tools/sounds/build_sounds.py            # everything
    python3 tools/sounds/build_sounds.py ui_click   # only the named ids (effects or music_*)
"""
import json
import os
import subprocess
import sys
import tempfile
from concurrent.futures import ProcessPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import effects      # noqa: E402
from songs import SONGS   # noqa: E402
from sound_list import SOUNDS   # noqa: E402

ASSETS = os.path.normpath(os.path.join(HERE, "..", "..", "assets"))
MANIFEST = os.path.join(ASSETS, "content", "sounds.json")
OGG_QUALITY = "3"


def length_of(path):
    out = subprocess.run(["soxi", "-D", path], check=True, capture_output=True, text=True)
    return round(float(out.stdout.strip()), 3)


def build_effect(sound_id):
    purpose, layers, post = SOUNDS[sound_id]
    rel = f"sounds/{sound_id}.wav"
    effects.build(os.path.join(ASSETS, rel), layers, post)
    return sound_id, {"file": rel, "length": length_of(os.path.join(ASSETS, rel)),
                      "loop": sound_id.endswith("_loop"), "kind": "effect", "purpose": purpose}


def build_music(index):
    song = SONGS[index]
    rel = f"music/{song.name}.ogg"
    dst = os.path.join(ASSETS, rel)
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "loop.wav")
        song.render(wav)
        subprocess.run(["sox", "-R", wav, "-C", OGG_QUALITY, dst], check=True)
    return "music_" + song.name, {"file": rel, "length": length_of(dst), "loop": True,
                                  "kind": "music", "purpose": song.purpose}


def load_manifest():
    if os.path.exists(MANIFEST):
        with open(MANIFEST, encoding="utf-8") as f:
            return json.load(f)
    return {}


def main(wanted):
    for d in ("sounds", "music", "content"):
        os.makedirs(os.path.join(ASSETS, d), exist_ok=True)
    effect_ids = [k for k in SOUNDS if not wanted or k in wanted]
    song_ids = [i for i, s in enumerate(SONGS) if not wanted or "music_" + s.name in wanted]
    with ProcessPoolExecutor() as pool:
        jobs = [pool.submit(build_effect, k) for k in effect_ids]
        jobs += [pool.submit(build_music, i) for i in song_ids]
        built = dict(j.result() for j in jobs)
    manifest = load_manifest() if wanted else {}
    manifest.update(built)
    order = list(SOUNDS) + ["music_" + s.name for s in SONGS]
    manifest = {k: manifest[k] for k in order if k in manifest}
    with open(MANIFEST, "w", encoding="utf-8") as f:
        json.dump(manifest, f, indent=2, ensure_ascii=False)
        f.write("\n")
    print(f"{len(built)} built, {len(manifest)} in {MANIFEST}")


if __name__ == "__main__":
    main(set(sys.argv[1:]))
