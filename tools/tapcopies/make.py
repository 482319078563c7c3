#!/usr/bin/env python3
"""Writes the Nubbet, Gillom, Chattor and Zorbel copies of the tap games' level framework from the Frolla copy.

The five tap games share every rule of the framework; a copy differs from Frolla's only in its name, the scene
name its Back-key controller stops at, its palette (the Frolla colours turned round the colour wheel), its title
and the key and speed of its music. Edit the Frolla copy, then run `python3 tools/tapcopies/make.py` from the
repository's root and commit what it writes.
"""
import colorsys
import os
import re

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOURCE = os.path.join(ROOT, "src", "Ovoleta", "essentials", "frolla")
SOURCE_GAME = os.path.join(ROOT, "src", "Ovoleta", "games", "tap", "FrollaGameScene.cs")

# name, hue turn in degrees, music transposition in semitones, music tempo (beats a minute)
COPIES = [
    ("Nubbet", 110, 2, 132),
    ("Gillom", 200, -3, 108),
    ("Chattor", 35, 5, 126),
    ("Zorbel", 265, -5, 114),
]

# Colours every copy keeps: gold stars, skin and the trophy's rims.
KEEP = {(255, 210, 40), (235, 130, 20), (255, 214, 180), (200, 130, 100), (225, 130, 20), (255, 255, 150)}

HEADER = "// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.\n"

RGB = re.compile(r"Color\.Rgb\((\d+), (\d+), (\d+)")
HZ = re.compile(r"Hz\((\d+)")


def turn(match, degrees):
    r, g, b = (int(match.group(i)) for i in (1, 2, 3))
    if (r, g, b) in KEEP:
        return match.group(0)
    h, l, s = colorsys.rgb_to_hls(r / 255, g / 255, b / 255)
    if s < 0.12:
        return match.group(0)
    r2, g2, b2 = colorsys.hls_to_rgb((h + degrees / 360) % 1, l, s)
    return "Color.Rgb({}, {}, {}".format(*(round(v * 255) for v in (r2, g2, b2)))


def convert(text, name, hue, semitones, tempo, file):
    text = text.replace("Frolla", name).replace("frolla", name.lower())
    if file.endswith("Copy.cs"):
        text = text.replace(
            '// The {0} pages remove their Back-key controller on any scene whose name holds "Entry_Page".'.format(name),
            '// The {0} pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".'.format(name))
        text = text.replace('QuitControllerLeavesAt = "Entry_Page"', 'QuitControllerLeavesAt = "InApp_Entry_Page"')
    text = RGB.sub(lambda m: turn(m, hue), text)
    if file.endswith("Sounds.cs"):
        text = HZ.sub(lambda m: "Hz({}".format(int(m.group(1)) + semitones), text)
        text = text.replace("const float beat = 60f / 120f;", "const float beat = 60f / {}f;".format(tempo))
        text = text.replace("at 120 beats a minute", "at {} beats a minute".format(tempo))
    return HEADER + text


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    for name, hue, semitones, tempo in COPIES:
        target = os.path.join(ROOT, "src", "Ovoleta", "essentials", name.lower())
        for file in sorted(os.listdir(SOURCE)):
            if not file.endswith(".cs"):
                continue
            with open(os.path.join(SOURCE, file), encoding="utf-8") as f:
                text = f.read()
            out = file.replace("Frolla", name)
            write(os.path.join(target, out), convert(text, name, hue, semitones, tempo, out))
        with open(SOURCE_GAME, encoding="utf-8") as f:
            text = f.read()
        out = name + "GameScene.cs"
        write(os.path.join(os.path.dirname(SOURCE_GAME), out), convert(text, name, hue, semitones, tempo, out))


if __name__ == "__main__":
    main()
