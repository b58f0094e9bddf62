#!/usr/bin/env python3
"""What a player sees at start, timed from outside: starts a virtual screen that keeps its picture in a
file, starts the command on it, and reads the pixel at the screen's centre every few milliseconds. Prints
one JSON line: milliseconds from the command's start until the screen first shows anything
(firstPictureMs) and until it first shows something other than that first picture (nextPictureMs; for
the game, the airport after the sky's colour), then ends the command.

    bench/first-picture.py [SECONDS] -- COMMAND [ARG ...]

The command runs as a new player's first start would: its settings, state and data homes are folders
of its own, removed at the end. The window opens centred on a 1280x960 screen, so the centre pixel lies
inside it. Needs Xvfb.
"""
import json
import os
import shutil
import struct
import subprocess
import sys
import tempfile
import time


def main(argv):
    seconds = 5.0
    if "--" not in argv:
        sys.exit("usage: first-picture.py [SECONDS] -- COMMAND [ARG ...]")
    split = argv.index("--")
    if split == 1:
        seconds = float(argv[0])
    command = argv[split + 1:]
    folder = tempfile.mkdtemp(prefix="first-picture-")
    ready_read, ready_write = os.pipe()
    screen = subprocess.Popen(["Xvfb", "-displayfd", str(ready_write), "-screen", "0", "1280x960x24", "-fbdir", folder, "-nolisten", "tcp"],
                              pass_fds=[ready_write], stderr=subprocess.DEVNULL)
    os.close(ready_write)
    try:
        display = os.read(ready_read, 16).decode().strip()
        homes = {name: os.path.join(folder, name) for name in ("XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_DATA_HOME")}
        env = dict(os.environ, DISPLAY=":" + display, **homes)
        print(json.dumps(watch(os.path.join(folder, "Xvfb_screen0"), command, env, seconds)))
    finally:
        screen.terminate()
        screen.wait()
        shutil.rmtree(folder, ignore_errors=True)


def watch(frame_file, command, env, seconds):
    with open(frame_file, "rb") as f:
        header = struct.unpack(">25I", f.read(100))
    header_size, width, height, bytes_per_line, colours = header[0], header[4], header[5], header[12], header[19]
    centre = header_size + colours * 12 + bytes_per_line * (height // 2) + 4 * (width // 2)
    with open(frame_file, "rb") as f:
        f.seek(centre)
        blank = f.read(3)
    start = time.monotonic()
    game = subprocess.Popen(command, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    first = second = None
    seen = blank
    try:
        # Unbuffered: a buffered file would answer a read at the same place from what it read before.
        with open(frame_file, "rb", buffering=0) as f:
            while second is None and time.monotonic() - start < seconds:
                f.seek(centre)
                pixel = f.read(3)
                if pixel != seen:
                    ms = round((time.monotonic() - start) * 1000, 1)
                    if first is None:
                        first = ms
                    else:
                        second = ms
                    seen = pixel
                time.sleep(0.002)
    finally:
        game.terminate()
        game.wait()
    return {"firstPictureMs": first, "nextPictureMs": second}


if __name__ == "__main__":
    main(sys.argv[1:])
