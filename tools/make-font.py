"""Extracts the Simplified Chinese face of Noto Sans CJK from Debian's .ttc and subsets it to the
characters the game can show: printable ASCII, full-width punctuation, every Chinese character in
the game's sources and tables, and GB2312 level 1 (the 3755 most common simplified characters)."""
import os
import re
import sys
import tempfile

from fontTools import subset
from fontTools.ttLib import TTCollection

FAMILY = "Noto Sans CJK SC"
FONT_NAME = "NotoSansSC-Subset.otf"
PUNCTUATION = "，。！？：；、“”‘’（）《》【】…—～·￥「」『』·×÷°％＋－＝／"


def gb2312_level1():
    chars = []
    # Rows 0xB0..0xD7, cells 0xA1..0xFE; row 0xD7 ends at 0xF9 (five cells are unassigned).
    for row in range(0xB0, 0xD8):
        last = 0xF9 if row == 0xD7 else 0xFE
        for cell in range(0xA1, last + 1):
            chars.append(bytes([row, cell]).decode("gb2312"))
    return chars


def game_characters(root):
    found = set()
    for folder, dirs, files in os.walk(root):
        dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
        for name in files:
            if name.endswith((".cs", ".json")):
                with open(os.path.join(folder, name), encoding="utf-8") as f:
                    found.update(c for c in f.read() if ord(c) > 0x7E and not c.isspace())
    return found


def licence_text(copyright_path, face):
    with open(copyright_path, encoding="utf-8") as f:
        text = f.read()
    block = re.search(r"^License: SIL-1\.1\n((?: .*\n?)+)", text, re.MULTILINE)
    if block is None:
        sys.exit("make-font: no SIL-1.1 text in " + copyright_path)
    lines = []
    for line in block.group(1).splitlines():
        line = line[1:]
        lines.append("" if line == "." else line)
    names = face["name"]
    head = "%s, subset as %s\n%s\n%s\n\n%s\n\n" % (
        FAMILY, FONT_NAME, names.getDebugName(0), names.getDebugName(7), names.getDebugName(13))
    return head + "\n".join(lines).strip("\n") + "\n"


def main():
    ttc, copyright_path, game_root, out_dir = sys.argv[1:5]
    collection = TTCollection(ttc)
    face = next((f for f in collection.fonts if f["name"].getDebugName(1) == FAMILY), None)
    if face is None:
        sys.exit("make-font: no '%s' face in %s" % (FAMILY, ttc))

    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars.update(PUNCTUATION)
    chars.update(gb2312_level1())
    from_game = game_characters(game_root)
    chars.update(from_game)
    cmap = face.getBestCmap()
    missing = sorted(c for c in from_game if ord(c) not in cmap)
    if missing:
        print("make-font: the font lacks %d character(s) used by the game: %s" % (len(missing), "".join(missing)))

    os.makedirs(out_dir, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        full = os.path.join(tmp, "sc.otf")
        # Keep the source's timestamp throughout: the same inputs then give the same bytes.
        face.recalcTimestamp = False
        face.save(full)
        options = subset.Options()
        # raylib draws by the character map alone: no shaping, so no layout tables.
        options.layout_features = []
        options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx"]
        options.name_IDs = ["*"]
        options.hinting = False
        options.desubroutinize = False
        font = subset.load_font(full, options)
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=[ord(c) for c in chars])
        subsetter.subset(font)
        font.recalcTimestamp = False
        out = os.path.join(out_dir, FONT_NAME)
        subset.save_font(font, out, options)
        glyphs = len(font.getGlyphOrder())

    with open(os.path.join(out_dir, "OFL.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write(licence_text(copyright_path, face))
    print("make-font: %s: %d characters asked, %d from the game, %d glyphs, %d bytes"
          % (out, len(chars), len(from_game), glyphs, os.path.getsize(out)))


if __name__ == "__main__":
    main()
