namespace Furrowdale.Tests.Data;

/// <summary>A library test whose library holds three goods of falling level: grain, flour made of it, and bread.</summary>
public abstract class GoodsLibraryTest : LibraryTest
{
    protected const int GRAIN = 1;
    protected const int FLOUR = 2;
    protected const int BREAD = 3;

    protected GoodsLibraryTest() =>
        raw.resources = [
            .. new[] { GRAIN, FLOUR, BREAD }.Select(id =>
                Resource<ResearchResourceData>(new() { id = id, level = 5 - id })
            ),
        ];
}
