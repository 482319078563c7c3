#!/usr/bin/env python3
"""Writes the Nubbet, Gillom, Chattor and Zorbel copies of the tap games' level framework from the Frolla copy.

The game's own files beside the copy (games/frolla/*.cs: the game scene, the skin's closed components) are written from Frolla's too.
The five tap games share every rule of the framework and the pictures and sounds of src/Ovoleta/games/shared/tap/look;
a copy differs from Frolla's only in its name, the scene name its Back-key controller stops at and its look (the
palette turned round the colour wheel, the music's key and speed). Edit the Frolla copy, then run
`python3 tools/tapcopies/make.py` from the repository's root and commit what it writes.
`--check` writes nothing and fails, naming the files, where the copies on disk differ from what it would write.
"""
import os
import re
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAMES = os.path.join(ROOT, "src", "Ovoleta", "games")
SOURCE_GAME = os.path.join(GAMES, "frolla")
SOURCE = os.path.join(SOURCE_GAME, "framework")

# name, hue turn in degrees, music transposition in semitones, music tempo (beats a minute)
COPIES = [
    ("Nubbet", 110, 2, 132),
    ("Gillom", 200, -3, 108),
    ("Chattor", 35, 5, 126),
    ("Zorbel", 265, -5, 114),
]

HEADER = "// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.\n"

LOOK = re.compile(r'    /// <summary>The Frolla look:.*?\n    public static TapLook Look \{ get; \} = new\("frolla", HueTurn: 0, Transpose: 0, Tempo: 120\);', re.S)


def convert(text, name, hue, semitones, tempo, file):
    if file.endswith("Copy.cs"):
        look = '    /// <summary>The {0} look: the tap pages turned {1} degrees round the colour wheel, the music {2:+d} semitones at {3} beats a minute.</summary>\n' \
            '    public static TapLook Look {{ get; }} = new("{4}", HueTurn: {1}, Transpose: {2}, Tempo: {3});'.format(name, hue, semitones, tempo, name.lower())
        text, n = LOOK.subn(look.replace("\\", "\\\\"), text)
        assert n == 1, "the Frolla copy's look line moved"
    text = text.replace("Frolla", name).replace("frolla", name.lower())
    if file.endswith("Copy.cs"):
        text = text.replace(
            '// The {0} pages remove their Back-key controller on any scene whose name holds "Entry_Page".'.format(name),
            '// The {0} pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".'.format(name))
        text = text.replace('QuitControllerLeavesAt = "Entry_Page"', 'QuitControllerLeavesAt = "InApp_Entry_Page"')
    return HEADER + text


def made():
    """Every file the copies consist of, by path, with the text it should hold."""
    files = {}
    for name, hue, semitones, tempo in COPIES:
        game = os.path.join(GAMES, name.lower())
        for source, target in ((SOURCE, os.path.join(game, "framework")), (SOURCE_GAME, game)):
            for file in sorted(os.listdir(source)):
                if not file.endswith(".cs"):
                    continue
                with open(os.path.join(source, file), encoding="utf-8") as f:
                    text = f.read()
                out = file.replace("Frolla", name)
                files[os.path.join(target, out)] = convert(text, name, hue, semitones, tempo, out)
    return files


def copy_folders():
    folders = []
    for name, _, _, _ in COPIES:
        folders += [os.path.join(GAMES, name.lower()), os.path.join(GAMES, name.lower(), "framework")]
    return folders


def check():
    files = made()
    wrong = []
    for path, text in files.items():
        try:
            with open(path, encoding="utf-8", newline="") as f:
                if f.read() != text:
                    wrong.append(path)
        except FileNotFoundError:
            wrong.append(path + " (missing)")
    for folder in copy_folders():
        if os.path.isdir(folder):
            for old in os.listdir(folder):
                path = os.path.join(folder, old)
                if old.endswith(".cs") and path not in files:
                    wrong.append(path + " (not made from the Frolla copy)")
    if wrong:
        print("The tap-game copies differ from the Frolla copy; run python3 tools/tapcopies/make.py:")
        for path in wrong:
            print("  " + os.path.relpath(path.split(" (")[0], ROOT) + (" (" + path.split(" (", 1)[1] if " (" in path else ""))
        return 1
    print("The tap-game copies match the Frolla copy.")
    return 0


def main():
    if "--check" in sys.argv[1:]:
        sys.exit(check())
    for folder in copy_folders():
        if os.path.isdir(folder):
            for old in os.listdir(folder):
                if old.endswith(".cs"):
                    os.remove(os.path.join(folder, old))
    for path, text in made().items():
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
