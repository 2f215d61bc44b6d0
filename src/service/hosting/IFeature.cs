namespace Velmora.Service;

/// <summary>A piece of the service that has tables or routes of its own. List it in <see cref="Features"/>.</summary>
internal interface IFeature
{
    /// <summary><c>CREATE … IF NOT EXISTS</c> statements, run at every start.</summary>
    string Tables => "";

    void Map(Routes routes)
    {
    }
}
