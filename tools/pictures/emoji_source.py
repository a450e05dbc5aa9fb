"""Twemoji pictures from the npm package emoji-datasource-twitter.

The package is fetched with `npm pack` into a temporary folder (or read from a
folder given on the command line); only emoji.json and the 64-pixel PNGs are
unpacked. Emoji are looked up by their characters, with or without the
variation selector U+FE0F.
"""
import json
import os
import subprocess
import tarfile
import tempfile

PACKAGE = "emoji-datasource-twitter"
VERSION = "16.0.0"
IMAGE_DIR = "img/twitter/64"

VARIATION_SELECTOR = 0xFE0F


def _key(codepoints):
    return tuple(c for c in codepoints if c != VARIATION_SELECTOR)


def _codepoints(unified):
    return [int(part, 16) for part in unified.split("-")]


class EmojiSource:
    def __init__(self, package_dir):
        self.package_dir = package_dir
        with open(os.path.join(package_dir, "emoji.json"), encoding="utf-8") as f:
            entries = json.load(f)
        self._by_key = {}
        for entry in entries:
            self._add(entry)
            for variation in (entry.get("skin_variations") or {}).values():
                self._add(variation, entry.get("name"))

    def _add(self, entry, name=None):
        if not entry.get("has_img_twitter", True):
            return
        record = {
            "unified": entry["unified"].lower(),
            "image": entry["image"],
            "name": (name or entry.get("name") or "").title(),
        }
        for field in ("unified", "non_qualified"):
            if entry.get(field):
                self._by_key.setdefault(_key(_codepoints(entry[field])), record)

    def lookup(self, emoji):
        record = self._by_key.get(_key([ord(c) for c in emoji]))
        if record is None:
            raise KeyError("no Twemoji picture for %r (%s)" % (
                emoji, " ".join("U+%04X" % ord(c) for c in emoji)))
        return record

    def path(self, emoji):
        path = os.path.join(self.package_dir, IMAGE_DIR, self.lookup(emoji)["image"])
        if not os.path.isfile(path):
            raise FileNotFoundError("picture file missing in the package: " + path)
        return path

    def file_name(self, emoji):
        return self.lookup(emoji)["image"]

    def image(self, emoji):
        from PIL import Image
        with Image.open(self.path(emoji)) as picture:
            return picture.convert("RGBA")


def fetch_package(work_dir):
    """Downloads the package tarball with npm and unpacks what we use."""
    print("fetching %s@%s with npm pack ..." % (PACKAGE, VERSION))
    result = subprocess.run(
        ["npm", "pack", "--silent", "%s@%s" % (PACKAGE, VERSION)],
        cwd=work_dir, capture_output=True, text=True)
    if result.returncode != 0:
        raise RuntimeError("npm pack failed: " + result.stderr.strip())
    tarball = os.path.join(work_dir, result.stdout.strip().splitlines()[-1])
    wanted = ("package/emoji.json", "package/LICENSE", "package/package.json",
              "package/" + IMAGE_DIR + "/")
    with tarfile.open(tarball) as archive:
        members = [m for m in archive.getmembers()
                   if m.isfile() and m.name.startswith(wanted)
                   and ".." not in m.name.split("/")]
        try:
            archive.extractall(work_dir, members=members, filter="data")
        except TypeError:  # Python before 3.12
            archive.extractall(work_dir, members=members)
    return os.path.join(work_dir, "package")


def open_source(package_dir=None):
    """Returns (EmojiSource, temporary folder or None)."""
    if package_dir:
        return EmojiSource(package_dir), None
    temp = tempfile.TemporaryDirectory(prefix="twemoji-")
    return EmojiSource(fetch_package(temp.name)), temp
