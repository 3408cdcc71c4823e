namespace Engine.UI;

/// <summary>A link of a rich text: its index in the text, its id (the href or link value) and the text it covers.</summary>
public readonly record struct LinkInfo(int Index, string Id, string Text);
