namespace Cargoway.Platform.Scenes.Loading;

/// <summary>The written form of object paths and names.</summary>
internal static class ObjectPathText
{
    /// <summary>Characters an object name may not hold: they separate path parts and component names.</summary>
    public static readonly char[] Reserved = { '/', '#' };

    /// <summary>The path without a leading "/" or "./"; "" for "." (a prefab's own root).</summary>
    public static string Relative(string path)
    {
        if (path == ".") return "";
        if (path.StartsWith("./", StringComparison.Ordinal)) return path[2..];
        return path.TrimStart('/');
    }

    /// <summary>Null when the path is well formed, else what is wrong with it.</summary>
    public static string? Check(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "an object path cannot be empty";
        var relative = Relative(path);
        if (relative.Length == 0) return null;
        foreach (var part in relative.Split('/'))
            if (part.Length == 0) return $"the object path '{path}' has an empty part";
        if (relative.Contains('#')) return $"the object path '{path}' holds '#', which only a component reference may use";
        return null;
    }
}
