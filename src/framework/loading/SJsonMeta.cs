namespace Master;

/// <summary>Reads JSON tables into records. A missing file gives null; a malformed one throws.</summary>
public static class SJsonMeta
{
    /// <summary>The table at a path among the content, given without its extension.</summary>
    public static T? Load<T>(string value) => LoadOrigin<T>(value, out _);

    /// <summary>Also hands back the text that was parsed.</summary>
    public static T? LoadOrigin<T>(string value, out string originData)
    {
        if (LoadManager.LoadJsonMetaText(value) is { } file)
            return LoadData<T>(originData = file.Text);
        Log.Debug($"Not Found Json File:{value}");
        originData = "";
        return default;
    }

    /// <summary>Parses a JSON text.</summary>
    public static T? LoadData<T>(string value) => JsonText.Parse<T>(value);
}
