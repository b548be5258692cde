/*
 * Turns template JSON, given as text, a disk file or an already loaded asset, into a tree of
 * TemplateObject plus a list of problems. Load reads the file and hands the text to Parse; Parse
 * and FromAsset meet in Read, which starts a Reader at the root. ReadObject builds one object,
 * sends its keys to the matching Read method and is called again through ReadChildren for each
 * child. One problem list is shared by the whole walk, so a bad piece adds a message while its
 * siblings are still read. Field values are stored unconverted; their types are not checked here.
 */
using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Reads template JSON into a <see cref="TemplateDocument"/>. Structure problems are collected, never thrown:
/// the piece concerned is skipped and the rest is read. Only text that is not JSON at all fails as a whole.
/// </summary>
public static class TemplateParser
{
    /// <summary>
    /// Gate for the keys of an object and also the list printed when a key is unknown. A new key
    /// needs an entry here as well as a case in ReadObject: without the entry it is reported as
    /// unknown before the switch is reached.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
        { "name", "active", "rect", "image", "text", "button", "components", "children" };

    private static readonly HashSet<string> RectKeys = new(StringComparer.Ordinal)
        { "anchorMin", "anchorMax", "anchor", "pivot", "pos", "size", "scale", "rotation", "z" };

    /// <summary>The template name for a file: its file name without extension.</summary>
    public static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// Parses <paramref name="json"/>. The document always comes back; its <see cref="TemplateDocument.Root"/> is
    /// null when the text is not JSON (the problem gives line and column) or its root is not a named object.
    /// </summary>
    public static TemplateDocument Parse(string json, string file)
    {
        TemplateValue root;
        try
        {
            root = TemplateValue.Parse(json);
        }
        catch (TemplateSyntaxException ex)
        {
            return new TemplateDocument(NameOf(file), file, null,
                new[] { new TemplateProblem(file, "", $"not valid JSON at line {ex.Line}, column {ex.Column}: {ex.Message}") });
        }
        return Read(root, file);
    }

    /// <summary>Reads a template loaded from an asset package; its JSON is parsed already.</summary>
    public static TemplateDocument FromAsset(TemplateAsset asset, string? file = null) =>
        Read(new TemplateValue(asset.Root), file ?? asset.Name + ".json");

    private static TemplateDocument Read(TemplateValue root, string file)
    {
        var problems = new List<TemplateProblem>();
        // A null parentPath marks the root: its messages say "the root" and its path is just its
        // name, so the index is not used. The result is null when the root is rejected, and the
        // problems then say why.
        var obj = new Reader(file, problems).ReadObject(root, parentPath: null, index: 0);
        return new TemplateDocument(NameOf(file), file, obj, problems);
    }

    /// <summary>Parses a file from disk; a file that cannot be read gives a document without root and one problem.</summary>
    public static TemplateDocument Load(string path, string? displayName = null)
    {
        // The display name replaces the path in the document and in its problems, while the file
        // is still opened by path. Load("/tmp/x1.json", "menu.json") reads x1.json and yields a
        // template named menu.
        var file = displayName ?? path;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Missing files and directories arrive as subclasses of IOException. Other exceptions,
            // such as the ArgumentException for an empty path, pass through to the caller.
            return new TemplateDocument(NameOf(file), file, null,
                new[] { new TemplateProblem(file, "", "cannot be read: " + ex.Message) });
        }
        return Parse(text, file);
    }

    private sealed class Reader
    {
        private readonly string _file;
        private readonly List<TemplateProblem> _problems;

        public Reader(string file, List<TemplateProblem> problems)
        {
            _file = file;
            _problems = problems;
        }

        private void Problem(string path, string message) => _problems.Add(new TemplateProblem(_file, path, message));

        /// <summary>
        /// Returns null for an object that is rejected, after reporting it against the parent's
        /// path because it has no usable path of its own. Rejection drops its whole subtree, since
        /// children are read only once the name is accepted.
        /// </summary>
        public TemplateObject? ReadObject(TemplateValue value, string? parentPath, int index)
        {
            var where = parentPath == null ? "the root" : $"child {index} of '{parentPath}'";
            if (value.Kind != JsonKind.Object)
            {
                Problem(parentPath ?? "", $"{where} must be an object, got {value.Describe()}; skipped");
                return null;
            }
            if (!value.TryGet("name", out var nameValue) || nameValue.Kind != JsonKind.String
                || nameValue.GetString().Length == 0)
            {
                Problem(parentPath ?? "", $"{where} has no \"name\" (a non-empty string); skipped with its children");
                return null;
            }
            var name = nameValue.GetString();
            // A slash in a name would make paths ambiguous: an object "a/b" under "Root" would get
            // "Root/a/b", the same path as "b" inside "a".
            if (name.Contains('/') || name.Contains('#'))
            {
                Problem(parentPath ?? "", $"object name '{name}' must not contain '/' or '#' (paths use them); skipped");
                return null;
            }
            var path = parentPath == null ? name : parentPath + "/" + name;
            var obj = new TemplateObject(name, path);
            // Keys are handled in the order written, and "image", "text", "button" and
            // "components" append to the same list. So an object with "button" before "image" gets
            // its Button component first.
            foreach (var (key, v) in value.Members)
            {
                if (!ObjectKeys.Contains(key))
                {
                    Problem(path, $"unknown key \"{key}\" (an object has {string.Join(", ", ObjectKeys)})");
                    continue;
                }
                switch (key)
                {
                    case "active":
                        if (v.Kind == JsonKind.Bool) obj.Active = v.GetBool();
                        else Problem(path, $"\"active\" must be true or false, got {v.Describe()}");
                        break;
                    case "rect": ReadRect(v, obj.Rect, path); break;
                    case "image": ReadShorthand(v, obj, path, "image", "Image", "sprite"); break;
                    case "text": ReadShorthand(v, obj, path, "text", "Text", "text"); break;
                    case "button": ReadButton(v, obj, path); break;
                    case "components": ReadComponents(v, obj, path); break;
                    case "children": ReadChildren(v, obj, path); break;
                }
            }
            return obj;
        }

        private void ReadChildren(TemplateValue v, TemplateObject obj, string path)
        {
            if (v.Kind != JsonKind.Array) { Problem(path, $"\"children\" must be an array, got {v.Describe()}"); return; }
            var i = 0;
            foreach (var item in v.Items)
            {
                // The counter also moves past a rejected child, so messages give the position in
                // the JSON array, not in Children. For [5, {"name": "A"}] the problem names child
                // 0, and A becomes Children[0].
                var child = ReadObject(item, path, i++);
                if (child != null) obj.Children.Add(child);
            }
        }

        /// <summary>
        /// Fills the rect in place, one key at a time. A key that fails is reported and its
        /// property keeps its earlier value, null unless another key has set it, while the
        /// remaining keys still apply.
        /// </summary>
        private void ReadRect(TemplateValue v, TemplateRect rect, string path)
        {
            if (v.Kind != JsonKind.Object) { Problem(path, $"\"rect\" must be an object, got {v.Describe()}"); return; }
            foreach (var (key, item) in v.Members)
            {
                if (!RectKeys.Contains(key))
                {
                    Problem(path, $"rect: unknown key \"{key}\" (a rect has {string.Join(", ", RectKeys)})");
                    continue;
                }
                string? error = null;
                switch (key)
                {
                    case "anchorMin": error = Vector2(item, x => rect.AnchorMin = x); break;
                    case "anchorMax": error = Vector2(item, x => rect.AnchorMax = x); break;
                    // Sets both corners, so the written order decides when it is mixed with the
                    // single ones. {"anchor": [0.5, 0.5], "anchorMin": [0, 0]} ends with min (0,
                    // 0) and max (0.5, 0.5); with the keys swapped both end at (0.5, 0.5).
                    case "anchor": error = Vector2(item, x => { rect.AnchorMin = x; rect.AnchorMax = x; }); break;
                    case "pivot": error = Vector2(item, x => rect.Pivot = x); break;
                    case "pos": error = Vector2(item, x => rect.Position = x); break;
                    case "size": error = Vector2(item, x => rect.Size = x); break;
                    case "scale": error = ReadScale(item, rect); break;
                    case "rotation": error = ReadRotation(item, rect); break;
                    case "z":
                        if (item.Kind == JsonKind.Number) rect.Z = (float)item.GetDouble();
                        else error = $"expected a number, got {item.Describe()}";
                        break;
                }
                if (error != null) Problem(path, $"rect.{key}: {error}");
            }
        }

        /// <summary>
        /// Runs the setter on success alone; assigning the default (0, 0) after an error would turn
        /// an unset property into a set one.
        /// </summary>
        private static string? Vector2(TemplateValue v, Action<Vector2> set)
        {
            var error = TemplateVectors.ReadVector2(v, out var x);
            if (error == null) set(x);
            return error;
        }

        /// <summary>
        /// One number scales the three axes alike: 2 gives (2, 2, 2). An array needs two or three
        /// numbers, and a missing z becomes 1, so [2, 3] gives (2, 3, 1).
        /// </summary>
        private static string? ReadScale(TemplateValue v, TemplateRect rect)
        {
            if (v.Kind == JsonKind.Number)
            {
                var s = (float)v.GetDouble();
                rect.Scale = new Vector3(s, s, s);
                return null;
            }
            var error = TemplateVectors.ReadFloats(v, 2, 3, out var n);
            if (error != null) return "expected a number or " + error.Replace("expected ", "");
            rect.Scale = new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 1f);
            return null;
        }

        private static string? ReadRotation(TemplateValue v, TemplateRect rect)
        {
            if (v.Kind == JsonKind.Number)
            {
                rect.Rotation = new Vector3(0, 0, (float)v.GetDouble());
                return null;
            }
            var error = TemplateVectors.ReadVector3(v, out var e);
            if (error != null) return "expected a number (about z) or " + error.Replace("expected ", "");
            rect.Rotation = e;
            return null;
        }

        /// <summary>
        /// Builds a component of the given type from a short key. "text": "Hi" becomes a Text
        /// component with the field text = "Hi", while an object contributes its members as fields.
        /// Any other kind returns before the component is added, so a broken shorthand leaves none
        /// behind.
        /// </summary>
        private void ReadShorthand(TemplateValue v, TemplateObject obj, string path, string key, string type, string stringKey)
        {
            var component = new TemplateComponent(type, key);
            if (v.Kind == JsonKind.String)
            {
                // "image": "m2_bg" is the sprite, "text": "…" the text.
                component.Fields.Add(new(stringKey, v));
            }
            else if (v.Kind == JsonKind.Object)
            {
                ReadFields(v, component, path, reserved: null);
            }
            else
            {
                Problem(path, $"\"{key}\" must be an object or a string, got {v.Describe()}");
                return;
            }
            obj.Components.Add(component);
        }

        /// <summary>
        /// Splits one JSON object in two: the call keys become entries of ButtonCalls and the rest
        /// go to the Button component. Once the value is known to be an object, the component is
        /// added even if its calls are rejected.
        /// </summary>
        private void ReadButton(TemplateValue v, TemplateObject obj, string path)
        {
            if (v.Kind != JsonKind.Object) { Problem(path, $"\"button\" must be an object, got {v.Describe()}"); return; }
            var component = new TemplateComponent("Button", "button");
            ReadFields(v, component, path, reserved: new HashSet<string> { "target", "handler", "arg", "calls" });
            if (v.TryGet("calls", out var calls))
            {
                // The mix is reported but reading goes on with "calls"; the handler beside it adds
                // no call.
                if (v.TryGet("handler", out _))
                    Problem(path, "button: write either \"handler\" or \"calls\", not both");
                if (calls.Kind != JsonKind.Array)
                    Problem(path, $"button.calls must be an array, got {calls.Describe()}");
                else
                    foreach (var call in calls.Items) ReadCall(call, obj, path, ownObject: true);
            }
            else if (v.TryGet("handler", out _) || v.TryGet("target", out _) || v.TryGet("arg", out _))
            {
                // One of the three keys is enough to get here, so {"target": "x"} without a
                // handler is reported by ReadCall. A button with none of them is accepted and has
                // no calls.
                ReadCall(v, obj, path, ownObject: false);
            }
            obj.Components.Add(component);
        }

        /// <param name="ownObject">True for an entry of "calls", whose every key must be a call key; false for the
        /// button object itself, whose other keys are the Button's fields.</param>
        private void ReadCall(TemplateValue v, TemplateObject obj, string path, bool ownObject)
        {
            if (v.Kind != JsonKind.Object) { Problem(path, $"button call must be an object, got {v.Describe()}"); return; }
            if (!v.TryGet("handler", out var handler) || handler.Kind != JsonKind.String || handler.GetString().Length == 0)
            {
                Problem(path, "button call has no \"handler\" (the method name); skipped");
                return;
            }
            var target = ".";
            if (v.TryGet("target", out var t))
            {
                if (t.Kind != JsonKind.String) { Problem(path, $"button.target must be a path string, got {t.Describe()}; call skipped"); return; }
                target = t.GetString();
            }
            TemplateValue? arg = v.TryGet("arg", out var a) ? a : null;
            // The pattern does not match when arg was not written. A written null is refused, so a
            // null argument in the stored call means that none was given.
            if (arg is { Kind: JsonKind.Array or JsonKind.Object or JsonKind.Null })
            {
                Problem(path, $"button.arg must be a number, string or true/false, got {arg.Value.Describe()}; call skipped");
                return;
            }
            if (ownObject)
                foreach (var (key, _) in v.Members)
                    if (key is not ("target" or "handler" or "arg"))
                        Problem(path, $"button call: unknown key \"{key}\" (a call has target, handler, arg)");
            obj.ButtonCalls.Add(new TemplateButtonCall(target, handler.GetString(), arg));
        }

        private void ReadComponents(TemplateValue v, TemplateObject obj, string path)
        {
            if (v.Kind != JsonKind.Array) { Problem(path, $"\"components\" must be an array, got {v.Describe()}"); return; }
            var i = 0;
            foreach (var item in v.Items)
            {
                // Taken before the checks, so that skipped entries count and the message gives the
                // position in the array.
                var index = i++;
                if (item.Kind != JsonKind.Object)
                {
                    Problem(path, $"component {index} must be an object, got {item.Describe()}; skipped");
                    continue;
                }
                if (!item.TryGet("type", out var type) || type.Kind != JsonKind.String || type.GetString().Length == 0)
                {
                    Problem(path, $"component {index} has no \"type\" (its class name); skipped");
                    continue;
                }
                var component = new TemplateComponent(type.GetString());
                ReadFields(item, component, path, reserved: new HashSet<string> { "type" });
                obj.Components.Add(component);
            }
        }

        /// <summary>
        /// Shared by the shorthands, buttons and component entries. "enabled" sets the component's
        /// own flag and does not reach Fields; other unreserved keys are stored in written order
        /// with their raw values, so an unknown field name is not noticed here.
        /// </summary>
        private void ReadFields(TemplateValue v, TemplateComponent component, string path, HashSet<string>? reserved)
        {
            foreach (var (key, item) in v.Members)
            {
                if (reserved != null && reserved.Contains(key)) continue;
                if (key == "enabled")
                {
                    if (item.Kind == JsonKind.Bool) component.Enabled = item.GetBool();
                    else Problem(path, $"{component.Label}.enabled must be true or false, got {item.Describe()}");
                    continue;
                }
                component.Fields.Add(new(key, item));
            }
        }
    }
}
