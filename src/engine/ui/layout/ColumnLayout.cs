namespace Velmora.Engine.UI;

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(isRow: false);
