namespace Velmora.CorePlatform.Content;

/// <summary>Names a downloadable asset.</summary>
public interface ILabeledResource
{
    string Identifier { get; }

    ContentDefines.Label Label { get; }
}
