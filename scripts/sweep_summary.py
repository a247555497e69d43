"""Sums up the findings of scripts/sweep.sh: one file a batch, one line a finding."""
import collections
import glob
import sys

folder = sys.argv[1]
slots = calls = reached = repaired = 0
kinds = collections.Counter()
found = collections.defaultdict(list)
for name in sorted(glob.glob(folder + "/batch-*.tsv")):
    for line in open(name, encoding="utf-8", errors="replace"):
        cells = line.rstrip("\n").split("\t")
        tag = cells[0]
        if tag == "DONE":
            slots += int(cells[3])
            calls += int(cells[4])
            if cells[5] != "frames":
                found["NOFRAMES"].append(line)
            reached += int(cells[7]) if len(cells) > 7 else 0
            repaired += int(cells[8]) if len(cells) > 8 else 0
            for pair in filter(None, cells[6].split(",")) if len(cells) > 6 else []:
                kind, count = pair.split("=")
                kinds[kind] += int(count)
        else:
            found[tag].append(cells)

print(f"slots called {slots}, calls made {calls}, slots whose call with good arguments succeeded {reached}"
      f" ({repaired} of them once a number was tried as another)")
print("failures by kind: " + ", ".join(f"{k} {n}" for k, n in kinds.most_common()))
for tag in ("CRASH", "HANG", "ESCAPE", "ALLOC", "QUIT", "NOFAIL", "CORRUPT", "APART", "WIDE", "NOFRAMES"):
    rows = found.get(tag, [])
    print(f"{tag}: {len(rows)}")
    for row in rows[:40]:
        print("   " + " | ".join(row[1:8]) if isinstance(row, list) else "   " + row)
slips = found.get("SLIP", [])
print(f"SLIP: {len(slips)} calls, {len({(r[1], r[2]) for r in slips})} slots")
# cells: part slot entry argument label type thrower site message
by_type = collections.Counter(r[6] for r in slips)
print("   by type: " + ", ".join(f"{k} {n}" for k, n in by_type.most_common()))
# A family's entries differ only in their last word, the element kind: group them by the first two.
by_family = collections.defaultdict(set)
for r in slips:
    by_family[(r[6], "_".join(r[3].split("_")[:2]))].add(r[3])
for (kind, family), entries in sorted(by_family.items(), key=lambda kv: -len(kv[1])):
    print(f"   {kind} in {family}: {len(entries)} slots")
unreached = found.get("UNREACHED", [])
# The failure of the call with good arguments, its numbers and names taken out: what the sweep could not get past.
import re
why = collections.Counter(re.sub(r"handle -?\d+|'[^']*'|\"[^\"]*\"|\d+", "#", r[4] + " " + r[7]) for r in unreached)
print(f"UNREACHED: {len(unreached)} slots whose call with good arguments failed; the commonest causes:")
for text, n in why.most_common(15):
    print(f"   {n}  {text[:160]}")
checked = found.get("CHECKED", [])
# cells: part slot entry argument label type thrower site message
by_words = collections.Counter((r[6], re.sub(r"-?\d+|'[^']*'|\"[^\"]*\"", "#", r[9])[:110]) for r in checked)
print(f"CHECKED: {len(checked)} failures of a slip's kind thrown by a check in its own words; the commonest:")
for (kind, words), n in by_words.most_common(12):
    print(f"   {n}  {kind}: {words}")
