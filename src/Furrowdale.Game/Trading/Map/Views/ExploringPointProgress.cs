namespace Furrowdale.Trading;

/// <summary>The chance of finding a town, as a filling circle that goes round again above 1.</summary>
public class ExploringPointProgress : CircleProgress
{
    public override void Init() => Init(withRedraw: true);
}
