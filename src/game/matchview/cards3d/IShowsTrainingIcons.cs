namespace Velmora.CorePlatform.Cards;

/// <summary>Marks a parent controller whose 3D training cards show as their square icons, as the showdown's do.</summary>
public interface IShowsTrainingIcons;
