"""A small YAML writer for the scene generator: block mappings and lists, short lists of numbers in flow style.

Only what the scene files need: dicts (insertion order kept), lists, strings, numbers, booleans, None.
"""

import re

_PLAIN = re.compile(r"^[A-Za-z_./][A-Za-z0-9_ ./:()\-\[\]]*$")
_RESERVED = {"true", "false", "null", "yes", "no", "on", "off", "~", ""}


def scalar(value):
    if value is None:
        return "~"
    if value is True:
        return "true"
    if value is False:
        return "false"
    if isinstance(value, int):
        return str(value)
    if isinstance(value, float):
        text = f"{value:.4f}".rstrip("0").rstrip(".")
        return text if text not in ("", "-0") else "0"
    text = str(value)
    if _PLAIN.match(text) and text.lower() not in _RESERVED and not text.endswith(":") and ": " not in text \
            and "[" not in text and not text.endswith(" "):
        return text
    return '"' + text.replace("\\", "\\\\").replace('"', '\\"') + '"'


def _is_flow_list(value):
    return isinstance(value, (list, tuple)) and len(value) <= 6 and all(
        isinstance(v, (int, float)) and not isinstance(v, bool) for v in value)


def _emit(value, indent, out):
    pad = "  " * indent
    if isinstance(value, dict):
        for key, v in value.items():
            k = scalar(key)
            if isinstance(v, dict) and v:
                out.append(f"{pad}{k}:")
                _emit(v, indent + 1, out)
            elif isinstance(v, (list, tuple)) and v and not _is_flow_list(v):
                out.append(f"{pad}{k}:")
                _emit(list(v), indent + 1, out)
            else:
                out.append(f"{pad}{k}: {inline(v)}")
    elif isinstance(value, (list, tuple)):
        for item in value:
            if isinstance(item, dict) and item:
                lines = []
                _emit(item, indent + 1, lines)
                first = lines[0].lstrip()
                out.append(f"{pad}- {first}")
                out.extend(lines[1:])
            elif isinstance(item, (list, tuple)) and item and not _is_flow_list(item):
                raise ValueError("nested block lists are not used in scene files")
            else:
                out.append(f"{pad}- {inline(item)}")
    else:
        out.append(pad + inline(value))


def inline(value):
    if isinstance(value, dict):
        if not value:
            return "{}"
        return "{ " + ", ".join(f"{scalar(k)}: {inline(v)}" for k, v in value.items()) + " }"
    if isinstance(value, (list, tuple)):
        return "[" + ", ".join(inline(v) for v in value) + "]"
    return scalar(value)


def dump(document, header=None):
    out = []
    if header:
        out.extend("# " + line if line else "#" for line in header.splitlines())
    _emit(document, 0, out)
    return "\n".join(out) + "\n"
