#!/usr/bin/env python3
"""Counts the static mutable members of the source tree, by area.

A static mutable member is a static field that is not readonly or const, a static readonly field that holds a
collection or an array (its contents change), a static property with a setter, or a static event.
Usage: scripts/static-state.py [--areas] [folder ...]   (default: src)
"""
import os
import re
import sys

MUTABLE_HOLDERS = re.compile(
    r"\b(List|Dictionary|HashSet|Queue|Stack|SortedList|SortedDictionary|SortedSet|LinkedList|Concurrent\w+|"
    r"StringBuilder|ConditionalWeakTable|Stopwatch|Random)\b|\[\]")
DECLARATION = re.compile(r"^\s*(?:\[[^\]]*\]\s*)*((?:(?:public|private|protected|internal|static|readonly|volatile|new|unsafe|const|event|required)\s+)+)(.+)$")


def members(path):
    with open(path, encoding="utf-8") as source:
        for line in source:
            match = DECLARATION.match(line)
            if not match:
                continue
            modifiers, rest = match.group(1).split(), match.group(2)
            if "static" not in modifiers or "const" in modifiers:
                continue
            if "=>" in rest and "=" not in rest[:rest.index("=>")]:
                continue  # computed on each read
            head = rest.split("=")[0]
            if re.search(r"\b(class|struct|record|interface|enum|delegate|extern|operator|implicit|explicit)\b", head):
                continue
            if "event" in modifiers:
                yield line
                continue
            if "(" in head:  # a method
                continue
            if "{" in rest:  # a property
                if re.search(r"\b(set|init)\s*;", rest):
                    yield line
                continue
            if "readonly" in modifiers:
                if MUTABLE_HOLDERS.search(head) or re.search(r"=\s*new\s*\(?\)?\s*;|=\s*\[\s*\]\s*;", rest) and MUTABLE_HOLDERS.search(rest):
                    yield line
                continue
            if rest.rstrip().endswith(";") or "=" in rest:
                yield line


def area(path):
    parts = path.split(os.sep)
    if "src" in parts:
        parts = parts[parts.index("src") + 1:]
    if parts[0] == "engine" and len(parts) > 2:
        return "/".join(parts[:3] if parts[1] == "packages" and len(parts) > 3 else parts[:2])
    if parts[0] == "orvik" and len(parts) > 2:
        return "/".join(parts[:2])
    return parts[0]


def main(arguments):
    by_area = "--areas" in arguments
    roots = [a for a in arguments if not a.startswith("--")] or ["src"]
    counts = {}
    for root in roots:
        for folder, folders, files in os.walk(root):
            folders[:] = [f for f in folders if f not in ("bin", "obj")]
            for name in files:
                if name.endswith(".cs"):
                    path = os.path.join(folder, name)
                    found = sum(1 for _ in members(path))
                    if found:
                        counts[area(path)] = counts.get(area(path), 0) + found
    if by_area:
        for name in sorted(counts):
            print(f"{counts[name]:5d}  {name}")
    print(f"{sum(counts.values())} static mutable members")


if __name__ == "__main__":
    main(sys.argv[1:])
