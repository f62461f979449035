namespace Vellicrust.Tower;

/// <summary>An upgrade panel of the home screen: set up once when the screen opens, refreshed after every change of cash.</summary>
public interface IHomePanel
{
    void Init();

    void Refresh();
}
