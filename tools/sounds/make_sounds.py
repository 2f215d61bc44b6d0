#!/usr/bin/env python3
"""Synthesises the game's sounds into assets/sounds: all of them, or those named on the command line.

Needs numpy, scipy and oggenc (Debian: python3-numpy python3-scipy vorbis-tools).
"""

import subprocess
import sys
from pathlib import Path

import numpy as np

from synth import (
    RATE, TAU, band, bell, brass, line, loudness, mallet, mix, noise, note, pick, pluck, reverb, saw, scatter, seed,
    shape, sine, stereo, struck, swish, tap, thump, times, uniform, wander,
)

OUTPUT = Path(__file__).resolve().parents[2] / "assets" / "sounds"
PEAK_LIMIT = 10 ** (-3 / 20)
SILENCE = 10 ** (-66 / 20)
RECIPES = {}


def sound(level, takes=1, loop=False):
    """Registers a recipe. The level is its loudness in dB: the whole mix is balanced here, not in the game."""

    def register(recipe):
        for take in range(1, takes + 1):
            name = recipe.__name__ if takes == 1 else f"{recipe.__name__}_{take}"
            RECIPES[name] = (recipe, level, loop)
        return recipe

    return register


# The crowd

AH, EH, OH, OO = (750, 1200, 2600), (550, 1750, 2550), (500, 880, 2500), (350, 750, 2400)


def voice(seconds, pitch, vowel, glide=1.0):
    """One distant spectator holding a vowel."""
    contour = line(seconds, (0, 0.88), (0.25 * seconds, 1), (0.6 * seconds, 1), (seconds, 0.9 * glide))
    cords = saw(pitch * contour * (1 + 0.015 * wander(seconds, 9)), harmonics=int(3200 / pitch))
    throat = uniform(0.88, 1.15)

    def formants(f):
        return sum(gain / (1 + ((f - centre * throat) / 110) ** 2) for centre, gain in zip(vowel, (1, 0.9, 0.5)))

    envelope = line(seconds, (0, 0), (min(0.2, 0.3 * seconds), 1), (0.5 * seconds, 0.8), (seconds, 0))
    return shape(cords + 0.25 * noise(seconds, 300, 3500), formants) * envelope * uniform(0.3, 1)


def clap():
    centre = uniform(900, 2200)
    return tap(centre / 1.4, centre * 1.6, uniform(0.004, 0.009)) * uniform(0.3, 1)


def roar(seconds, rise):
    """The whole ground on its feet, then applause."""
    shouts = scatter(seconds, [
        (uniform(0, rise), voice(uniform(0.35, 0.8) * seconds, uniform(170, 430), pick([AH, AH, EH]))) for _ in range(220)
    ])
    applause = scatter(seconds, [(uniform(0.15, 0.97) * seconds, clap()) for _ in range(round(260 * seconds))])
    wash = stereo(lambda: noise(seconds, 250, 3500, tilt=0.5))
    swell = line(seconds, (0, 0), (rise, 1), (0.45 * seconds, 0.8), (seconds, 0))[:, None]
    return reverb((shouts + 0.55 * wash + 0.4 * applause) * swell, 1.3, wet=0.8)


@sound(level=-32, loop=True)
def ambience():
    seconds = 24
    chatter = scatter(seconds, [
        (uniform(0, seconds), voice(uniform(0.25, 0.9), uniform(105, 260), pick([AH, EH, OH, OO]))) for _ in range(2200)
    ])
    murmur = stereo(lambda: noise(seconds, 110, 2200, tilt=0.6) * (1 + 0.08 * wander(seconds, 0.3)))
    tune = [(0, "D3", 1.1), (1.2, "F#3", 0.6), (1.8, "A3", 1.3), (3.3, "G3", 0.6), (3.9, "F#3", 0.6), (4.5, "D3", 1.6)]
    chant = scatter(seconds, [
        (6 + start + uniform(0, 0.12), voice(length, note(name) * uniform(0.98, 1.02), OH))
        for start, name, length in tune for _ in range(30)
    ])
    claps = scatter(seconds, [
        (17 + bar * 2.4 + beat + uniform(0, 0.06), clap())
        for bar in range(2) for beat in (0, 0.6, 1.2, 1.5, 1.8) for _ in range(40)
    ])
    return reverb(chatter + 0.8 * murmur + 0.22 * chant + 0.07 * claps, 2.4, wet=1.6, loop=True)


@sound(level=-22, takes=2)
def cheering():
    return roar(3.2, rise=0.4)


@sound(level=-19)
def goal():
    crowd = roar(4.2, rise=0.25)
    strike = mix((0, 3, thump(190, 65, 0.06)), (0, 1, tap(500, 2500, 0.01)), (0.1, 0.7, swish(0.3, 4000, 1500, peak=0.15)))
    crowd[: len(strike)] += 2 * strike[:, None]
    return crowd


# The match


def whistle(seconds):
    """A referee's whistle: two close chambers, fluttered by the pea."""
    flutter = sine(34 + 3 * wander(seconds, 8))
    breath = line(seconds, (0, 0.93), (0.03, 1), (seconds - 0.05, 1), (seconds, 0.95))
    tone = sum(gain * sine(pitch * breath + 55 * flutter) for pitch, gain in ((2350, 1), (2590, 0.5), (4700, 0.05)))
    envelope = line(seconds, (0, 0), (0.02, 1), (seconds - 0.06, 0.9), (seconds, 0))
    return (tone * (1 + 0.3 * flutter) + 0.08 * noise(seconds, 1500, 5000)) * envelope


@sound(level=-23)
def whistle_start():
    return reverb(whistle(0.6), 1.1, wet=0.3)


@sound(level=-23)
def whistle_end():
    return reverb(mix((0, 0.9, whistle(0.24)), (0.38, 0.9, whistle(0.24)), (0.76, 1, whistle(0.85))), 0.9, wet=0.3)


@sound(level=-23)
def attack():
    kick = mix((0, 1, thump(260, 85, 0.05)), (0, 0.35, tap(600, 3000, 0.008)))
    swing, flight = swish(0.12, 500, 1800, peak=0.8), swish(0.35, 1200, 4500, peak=0.2)
    return reverb(mix((0, 0.15, swing), (0.09, 1, kick), (0.1, 0.12, flight)), 0.5, wet=0.2)


@sound(level=-23)
def defence():
    shield = struck(note("G3"), 0.6, [(1, 1, 0.12), (2.0, 0.6, 0.1), (2.76, 0.45, 0.08), (5.4, 0.15, 0.04)])
    return reverb(mix((0, 0.8, thump(170, 70, 0.06)), (0, 0.3, tap(300, 1600, 0.015)), (0.005, 0.6, shield)), 0.5, 0.2)


@sound(level=-21)
def round_won():
    run = [(0.08 * i, 0.7, bell(name, 0.22)) for i, name in enumerate(["G4", "C5", "E5", "G5"])]
    chord = [(0.24, 0.4, brass(name, 0.75)) for name in ("C4", "G4", "E5")]
    return reverb(mix((0, 0.7, thump(140, 65, 0.08)), *run, *chord), 0.9, wet=0.3)


@sound(level=-24)
def round_lost():
    fall = [(0.18 * i, 0.8, mallet(name, 0.16)) for i, name in enumerate(["G4", "D#4", "C4"])]
    return reverb(mix(*fall, (0.36, 0.3, brass("C3", 0.8)), (0.36, 0.2, brass("G3", 0.8))), 0.9, wet=0.3)


@sound(level=-22)
def match_found():
    return reverb(mix((0, 0.15, swish(0.3, 400, 3000, 0.85)), (0.25, 0.8, thump(150, 65, 0.09)),
                      (0.25, 0.7, bell("G4")), (0.4, 0.7, bell("D5")), (0.4, 0.4, bell("G5"))), 0.9, wet=0.3)


@sound(level=-21)
def ominous():
    seconds = 6.4
    t = times(seconds)
    drone = sum(
        gain * saw(note(name) * detune * (1 + 0.002 * wander(seconds, 1)), harmonics=14)
        for name, gain in (("D2", 1), ("A2", 0.7), ("D3", 0.5), ("F3", 0.45)) for detune in (0.996, 1.004)
    )
    tension = sine(np.full(len(t), note("D5"))) + sine(np.full(len(t), note("D#5")))
    swell = line(seconds, (0, 0), (1.2, 0.6), (4.6, 1), (seconds, 0))
    bed = (shape(drone, band(50, 800)) + 0.08 * tension * swell**3 * (1 + 0.5 * np.sin(TAU * 6 * t))) * swell
    heart = [(0.9 + beat + offset, gain, thump(130, 55, 0.08)) for beat in np.arange(0, 4.4, 0.88)
             for offset, gain in ((0, 1.2), (0.22, 0.8))]
    return reverb(mix((0, 1.6, thump(120, 42, 0.35)), (0, 0.3, tap(120, 900, 0.12)), (0, 0.35, bed), *heart), 1.8, wet=0.35)


# The interface


@sound(level=-29)
def button_press():
    return mix((0, 1, mallet("G5", 0.022)), (0, 0.5, thump(420, 260, 0.014)), (0, 0.12, tap(2000, 6000, 0.002)))


@sound(level=-26)
def error():
    return mix((0, 1, mallet("D#4", 0.045)), (0, 0.4, mallet("A4", 0.03)),
               (0.13, 1, mallet("C4", 0.07)), (0.13, 0.4, mallet("F#4", 0.04)))


@sound(level=-33)
def whoosh():
    return swish(0.3, 450, 2400, peak=0.45)


@sound(level=-30, takes=3)
def card_flip():
    return mix((0, 0.35, swish(uniform(0.1, 0.14), 1200, 4500, peak=0.7)), (0.1, 1, tap(900, uniform(3500, 5000), 0.005)))


@sound(level=-30, takes=2)
def card_place():
    return mix((0, 1, thump(uniform(260, 320), 130, 0.022)), (0, 0.35, tap(600, 3200, 0.009)))


@sound(level=-25)
def pack_tear():
    seconds = 0.62
    crackle = [(seconds * uniform(0, 1) ** 0.7, uniform(0.1, 1) ** 2, tap(uniform(900, 2500), 7000, uniform(0.0008, 0.003)))
               for _ in range(260)]
    foil = swish(seconds + 0.05, 1400, 4200, peak=0.75) * (1 + 0.4 * wander(seconds + 0.05, 60))
    return reverb(mix(*crackle, (0, 0.45, foil), (seconds, 1.2, thump(330, 140, 0.025))), 0.3, wet=0.15)


@sound(level=-21)
def pack_rip():
    """The seal tears off, a tone climbs, and the pack bursts at 1.1 seconds."""
    burst = 1.1
    crackle = [(uniform(0, 0.7), uniform(0.1, 1) ** 2, tap(uniform(900, 2500), 7000, uniform(0.0008, 0.003))) for _ in range(240)]
    riser = saw(line(burst, (0, 110), (0.6, 200), (burst, 520)), harmonics=8) * line(burst, (0, 0), (0.6, 0.2), (1.08, 1), (burst, 0))
    bang = [(burst, 2.2, thump(170, 45, 0.13)), (burst, 0.8, tap(300, 6000, 0.05))]
    return reverb(mix(*crackle, (0, 0.3, riser), (0, 0.3, swish(burst + 0.1, 600, 5000, 0.85)), *bang), 1.0, wet=0.25)


@sound(level=-23)
def autograph():
    """A felt pen scribbles for as long as it does in the clip, and a chord greets the finished name."""
    strokes = [(0.45 + 0.11 * i, uniform(0.15, 0.3), swish(0.12, uniform(2200, 3200), uniform(3200, 5200))) for i in range(13)]
    chord = [(1.95 + 0.05 * i, 0.6, bell(name, 0.35)) for i, name in enumerate(["G4", "D5", "G5", "B5", "D6"])]
    return reverb(mix((0, 0.2, swish(0.4, 400, 1800)), *strokes, (1.95, 0.8, thump(140, 60, 0.1)), *chord), 1.1, wet=0.3)


@sound(level=-22)
def rare_card():
    names = ["C5", "E5", "G5", "B5", "D6", "G6", "C7"]
    sparkle = [(0.2 + 0.06 * i, 0.6 * 0.9**i, bell(name, 0.3)) for i, name in enumerate(names)]
    return reverb(mix((0, 0.1, swish(0.3, 800, 5000, 0.8)), (0.2, 0.6, thump(140, 65, 0.1)), *sparkle), 1.3, wet=0.45)


@sound(level=-30, takes=3)
def coin():
    def clink(pitch, decay):
        return struck(pitch, 5 * decay, [(1, 1, decay), (1.5, 0.4, decay * 0.7), (2.63, 0.25, decay / 2), (3.9, 0.08, decay / 4)])

    pitch = uniform(1750, 2150)
    return mix((0, 0.7, clink(pitch, 0.02)), (uniform(0.035, 0.05), 1, clink(pitch * 1.12, 0.06)))


@sound(level=-23)
def reward():
    return reverb(mix(*[(0.09 * i, 1, bell(name, 0.2)) for i, name in enumerate(["E5", "G5", "C6"])]), 0.8, wet=0.3)


@sound(level=-20)
def fanfare():
    call = [(start, 0.8, brass(name, 0.17)) for start, name in ((0, "G4"), (0.16, "C5"), (0.32, "D5"))]
    chord = [(0.48, 0.5, brass(name, 1.3)) for name in ("C3", "G3", "C4", "G4", "E5")]
    shine = [(0.48 + 0.07 * i, 0.2, bell(name)) for i, name in enumerate(["C6", "E6", "G6"])]
    return reverb(mix(*call, *chord, *shine, (0.48, 0.8, thump(130, 65, 0.14))), 1.2, wet=0.35)


def master(samples, level, loop):
    """Brings a sound to its level, under the peak limit; a one-shot also loses its silent tail and ends on zero."""
    samples = samples.reshape(len(samples), -1)
    samples = samples * min(10 ** ((level - loudness(samples)) / 20), PEAK_LIMIT / np.abs(samples).max())
    if loop:
        return samples
    samples = samples[: np.flatnonzero(np.abs(samples).max(axis=1) > SILENCE)[-1]]
    fade = round(0.005 * RATE)
    samples[-fade:] *= np.linspace(1, 0, fade)[:, None]
    return samples


def write(name, samples):
    command = ["oggenc", "--quiet", "--raw", f"--raw-rate={RATE}", f"--raw-chan={samples.shape[1]}", "--quality=3",
               "--serial=1", f"--output={OUTPUT / name}.ogg", "-"]
    subprocess.run(command, input=np.round(samples * 32767).astype("<i2").tobytes(), check=True)


def main():
    OUTPUT.mkdir(parents=True, exist_ok=True)
    for name in sys.argv[1:] or RECIPES:
        recipe, level, loop = RECIPES[name]
        seed(name)
        samples = master(recipe(), level, loop)
        write(name, samples)
        peak = 20 * np.log10(np.abs(samples).max())
        print(f"{name:14} {len(samples) / RATE:5.2f} s   loudness {loudness(samples):5.1f} dB   peak {peak:5.1f} dB")


if __name__ == "__main__":
    main()
