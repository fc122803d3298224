namespace Piltor.Game.Core.Widgets;

/// <summary>The label of every screen.</summary>
public class ZarnText : Label;

/// <summary>A label for figures.</summary>
public sealed class ZarnNumText : ZarnText;

public sealed class ZarnInputField : InputField;
