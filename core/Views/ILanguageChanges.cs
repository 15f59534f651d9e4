namespace Cartridge.Core.Views;

/// <summary>Tells the model that the language changed, so that texts it keeps are made again.</summary>
public interface ILanguageChanges
{
    event Action OnInitializeLoca;
}
