namespace PLENK.Serialization;

/// <summary>The base of shared configuration that an <see cref="ArgsList"/> can refer to.</summary>
public abstract class DataAsset;
