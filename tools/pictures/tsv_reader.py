"""Reads the tab-separated lists under data/ (blank lines and # comments skipped)."""
import os

DATA_DIR = os.path.join(os.path.dirname(os.path.abspath(__file__)), "data")


def read_rows(name, columns):
    path = os.path.join(DATA_DIR, name)
    rows = []
    with open(path, encoding="utf-8") as f:
        for number, line in enumerate(f, 1):
            line = line.rstrip("\n")
            if not line.strip() or line.startswith("#"):
                continue
            cells = line.split("\t")
            if len(cells) != columns:
                raise ValueError("%s line %d: %d columns, expected %d" % (name, number, len(cells), columns))
            rows.append([c.strip() for c in cells])
    return rows
