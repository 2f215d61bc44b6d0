"""Building blocks for the game's sounds. A signal is a numpy array: (samples,) for mono, (samples, 2) for stereo."""

import numpy as np
from scipy import signal

RATE = 44100
TAU = 2 * np.pi
NOTE_STEPS = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}

_random = np.random.default_rng()


def seed(name):
    """Makes a sound depend on its name alone, so that editing one recipe leaves the others as they are."""
    global _random
    _random = np.random.default_rng(list(name.encode()))


def uniform(low, high):
    return _random.uniform(low, high)


def pick(options):
    return options[_random.integers(len(options))]


def note(name):
    """The frequency of a note such as "C5" or "F#4"."""
    steps = NOTE_STEPS[name[0]] + ("#" in name) + 12 * (int(name[-1]) - 4)
    return 440 * 2 ** (steps / 12)


def times(seconds):
    return np.arange(round(seconds * RATE)) / RATE


def line(seconds, *points):
    """A curve through (time, value) points."""
    return np.interp(times(seconds), *zip(*points))


def pluck(seconds, decay, attack=0.002):
    """An envelope that strikes, dies away with the time constant `decay`, and ends on zero."""
    t = times(seconds)
    return np.minimum(t / attack, 1) * np.exp(-t / decay) * np.minimum((seconds - t) / (0.2 * seconds), 1)


def sine(frequency):
    """A sine wave that follows a frequency curve."""
    return np.sin(TAU * np.cumsum(frequency) / RATE)


def saw(frequency, harmonics):
    phase = TAU * np.cumsum(frequency) / RATE
    return sum(np.sin(k * phase) / k for k in range(1, harmonics + 1))


def shape(sound, response):
    """Filters by a gain for each frequency. It wraps round the ends, so it keeps a loop seamless."""
    frequencies = np.maximum(np.fft.rfftfreq(len(sound), 1 / RATE), 1e-3)
    return np.fft.irfft(np.fft.rfft(sound) * response(frequencies), len(sound))


def band(low, high):
    return lambda f: 1 / np.sqrt((1 + (low / f) ** 6) * (1 + (f / high) ** 6))


def noise(seconds, low, high, tilt=0.0):
    """Noise of unit strength between two frequencies; a tilt of 0.5 makes it pink."""
    result = shape(_random.standard_normal(round(seconds * RATE)), lambda f: band(low, high)(f) / f**tilt)
    return result / result.std()


def wander(seconds, speed):
    """A slow random curve of unit strength that ends where it began."""
    result = shape(_random.standard_normal(round(seconds * RATE)), lambda f: np.exp(-((f / speed) ** 2)) * (f > 1e-2))
    return result / max(result.std(), 1e-9)


def swish(seconds, start, end, peak=0.5):
    """Air moving past: noise whose pitch glides from `start` to `end`, loudest at the fraction `peak`."""
    centre = np.geomspace(start, end, round(seconds * RATE))
    bands = np.geomspace(min(start, end), max(start, end), 7)
    air = sum(noise(seconds, f / 1.3, f * 1.3) * np.exp(-((np.log2(centre / f) / 0.5) ** 2)) for f in bands)
    return air / air.std() * line(seconds, (0, 0), (peak * seconds, 1), (seconds, 0)) ** 2


def struck(frequency, seconds, partials):
    """A struck object, from its (frequency ratio, strength, decay) partials."""
    t = times(seconds)
    return sum(gain * np.sin(TAU * frequency * ratio * t) * pluck(seconds, decay) for ratio, gain, decay in partials)


def mallet(name, decay=0.08):
    return struck(note(name), 6 * decay, [(1, 1, decay), (2, 0.15, decay / 2), (4, 0.2, decay / 5)])


def bell(name, decay=0.3):
    return struck(note(name), 5 * decay, [(1, 1, decay), (2, 0.35, decay / 2), (3.01, 0.15, decay / 3), (4.2, 0.06, decay / 5)])


def brass(name, seconds):
    """A soft horn section: three detuned players, brightest just after the attack."""
    envelope = line(seconds, (0, 0), (0.03, 1), (min(0.15, seconds / 2), 0.75), (seconds * 0.7, 0.65), (seconds, 0))
    t = times(seconds)
    phases = [TAU * note(name) * detune * t + uniform(0, TAU) for detune in (0.997, 1, 1.003)]
    return sum(np.sin(k * phase) / k * envelope ** (1 + 0.5 * k) for phase in phases for k in range(1, 11)) / 3


def thump(start, end, decay):
    seconds = 6 * decay
    return sine(end + (start - end) * np.exp(-times(seconds) / (decay / 2))) * pluck(seconds, decay)


def tap(low, high, decay):
    return noise(8 * decay, low, high) * pluck(8 * decay, decay, attack=0.0005)


def mix(*layers):
    """Sums (start time, gain, sound) layers into one mono sound."""
    result = np.zeros(max(round(start * RATE) + len(sound) for start, _, sound in layers))
    for start, gain, sound in layers:
        first = round(start * RATE)
        result[first : first + len(sound)] += gain * sound
    return result


def scatter(seconds, events):
    """Places (start time, sound) events across the stereo field; what overruns the end wraps to the start."""
    result = np.zeros((round(seconds * RATE), 2))
    for start, sound in events:
        angle = uniform(0.1, 0.9) * np.pi / 2
        where = (round(start * RATE) + np.arange(len(sound))) % len(result)
        result[where] += np.outer(sound, [np.cos(angle), np.sin(angle)])
    return result / result.std()


def stereo(make):
    return np.column_stack([make(), make()])


def reverb(sound, seconds, wet, loop=False):
    """Puts a sound in a space that rings for `seconds`. A loop's tail is folded back over its start."""
    channels = sound.T if sound.ndim == 2 else [sound, sound]
    result = []
    for dry in channels:
        response = noise(seconds, 150, 5000, tilt=0.2) * pluck(seconds, seconds / 6, attack=0.02)
        out = wet * signal.fftconvolve(dry, response / np.linalg.norm(response))
        out[: len(dry)] += dry
        if loop:
            out[: len(out) - len(dry)] += out[len(dry) :]
            out = out[: len(dry)]
        result.append(out)
    return np.column_stack(result)


def loudness(sound):
    """The level in dB of the loudest fifth of a second, with the bass discounted roughly as the ear does."""
    mono = np.pad(sound.reshape(len(sound), -1), ((0, RATE // 5), (0, 0)))
    power = np.mean([shape(channel, lambda f: f / np.hypot(f, 250)) ** 2 for channel in mono.T], axis=0)
    window = np.ones(RATE // 5) / (RATE // 5)
    return 10 * np.log10(signal.fftconvolve(power, window).max())
