#!/usr/bin/env python3
"""Writes THIRD-PARTY-NOTICES.txt from the licence texts of what the packages ship.

The .NET runtime's licence and notices are read from its runtime pack in the NuGet cache, the
fonts' licences from data/fonts; the texts of the packages that carry only a licence name
(Raylib-cs, raylib, System.CommandLine, System.IO.Hashing, CsvHelper) are the standard texts of
those licences with the holders their packages name. Run it again when a shipped package changes.
"""
import glob, os, sys

root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
nuget = os.environ.get("NUGET_PACKAGES", os.path.expanduser("~/.nuget/packages"))

def read(path):
    with open(path, encoding="utf-8-sig") as f:
        return f.read().replace("\r\n", "\n").rstrip() + "\n"

def runtime_pack():
    packs = sorted(glob.glob(os.path.join(nuget, "microsoft.netcore.app.runtime.*", "*", "THIRD-PARTY-NOTICES.TXT")))
    if not packs:
        sys.exit("no .NET runtime pack in the NuGet cache: publish a package once first")
    return os.path.dirname(packs[-1])

ZLIB = """This software is provided 'as-is', without any express or implied warranty. In no event
will the authors be held liable for any damages arising from the use of this software.

Permission is granted to anyone to use this software for any purpose, including commercial
applications, and to alter it and redistribute it freely, subject to the following restrictions:

  1. The origin of this software must not be misrepresented; you must not claim that you
  wrote the original software. If you use this software in a product, an acknowledgment
  in the product documentation would be appreciated but is not required.

  2. Altered source versions must be plainly marked as such, and must not be misrepresented
  as being the original software.

  3. This notice may not be removed or altered from any source distribution.
"""

pack = runtime_pack()
mit_dotnet = read(os.path.join(pack, "LICENSE.TXT"))
apache = read(os.path.join(root, "data", "fonts", "LICENSE-Apache-2.0.txt"))

sections = [
    ("raylib 5.5 (libraylib.so, raylib.dll, libraylib.dylib)", "zlib/libpng licence",
     "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)\n\n" + ZLIB +
     "\nraylib's library compiles in single-file libraries its authors release under public-domain,\n"
     "MIT or zlib terms, among them GLFW (zlib/libpng; Copyright (c) 2002-2006 Marcus Geelnard,\n"
     "Copyright (c) 2006-2019 Camilla Loewy), miniaudio (public domain or MIT No Attribution;\n"
     "David Reid) and the stb libraries (public domain or MIT; Sean Barrett).\n"),
    ("Raylib-cs 7.0.2 (Raylib-cs.dll, inside the executable)", "zlib/libpng licence",
     "Copyright (c) the raylib-cs authors\n\n" + ZLIB),
    ("System.CommandLine 2.0.0", "MIT licence", mit_dotnet),
    ("System.IO.Hashing 10.0.12", "MIT licence; its third-party notices are those of the .NET runtime below", mit_dotnet),
    ("CsvHelper 33.1.0", "dual-licensed MS-PL or Apache 2.0; shipped under the Apache License 2.0",
     "Copyright (c) 2009-2024 Josh Close\n\n" + apache),
    (".NET runtime " + os.path.basename(pack) + " (the runtime, its host and its libraries)", "MIT licence", mit_dotnet),
    (".NET runtime third-party notices", "as shipped in the runtime pack",
     read(os.path.join(pack, "THIRD-PARTY-NOTICES.TXT"))),
    ("DejaVu Sans and DejaVu Sans Bold 2.37 (data/fonts)", "Bitstream Vera licence with public-domain DejaVu changes",
     read(os.path.join(root, "data", "fonts", "LICENSE-DejaVu.txt"))),
    ("Droid Sans Fallback (data/fonts)", "Apache License 2.0",
     "Copyright (c) 2006-2010 Google Corp.\n\n" + apache),
]

out = ["Velto ships the following third-party components. Each is listed with its licence text.\n"]
for title, licence, text in sections:
    bar = "=" * 78
    out.append(f"\n{bar}\n{title}\n{licence}\n{bar}\n\n{text}")
with open(os.path.join(root, "THIRD-PARTY-NOTICES.txt"), "w", encoding="utf-8", newline="\n") as f:
    f.write("".join(out))
print("wrote THIRD-PARTY-NOTICES.txt")
