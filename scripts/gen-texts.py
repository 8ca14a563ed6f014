#!/usr/bin/env python3
"""Writes the three text resources from the master table assets/texts.tsv.

Line n of each resource is the text of id n; ids must run from 0 without gaps so that the
resources stay aligned. Run from the repository root after editing the table.
"""
import pathlib
import sys

ROOT = pathlib.Path(__file__).resolve().parent.parent
COLUMNS = {1: "vorn_common_eng", 2: "vorn_common_kor", 3: "vorn_common_tw"}


def main() -> int:
    rows = (ROOT / "assets" / "texts.tsv").read_text(encoding="utf-8").splitlines()[1:]
    texts = {column: [] for column in COLUMNS}
    for expected, row in enumerate(rows):
        cells = row.split("\t")
        if len(cells) != 4 or cells[0] != str(expected) or not all(cells[1:]):
            print(f"bad row for id {expected}: {row!r}", file=sys.stderr)
            return 1
        for column in COLUMNS:
            texts[column].append(cells[column])
    out = ROOT / "assets" / "Resources" / "CSV"
    out.mkdir(parents=True, exist_ok=True)
    for column, name in COLUMNS.items():
        (out / f"{name}.txt").write_bytes(("\n".join(texts[column]) + "\n").encode("utf-8"))
    return 0


if __name__ == "__main__":
    sys.exit(main())
