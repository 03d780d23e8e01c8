/*
 * Stacks two elements in a narrow pot, lets the world run and counts the cells of the resulting
 * dish. Both theories build their scene through Pot but look at different moments. A mixture
 * passes at the first step that shows enough of its dish, while an appliance is judged once its
 * full time is over.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

public sealed class KitchenSceneTests
{
    /// <summary>
    /// Each element gets 12 × 3 = 36 cells, and the two touch between rows 2 and 3.
    /// </summary>
    private static Scene Pot(ElementMaterialId below, ElementMaterialId above) =>
        new Scene(12, 24).Layer(below, 0, 3).Layer(above, 3, 3);

    [Theory]
    [InlineData(Flour, Water, Dough)]
    [InlineData(Flour, Milk, Batter)]
    [InlineData(Water, Sugar, SugarWater)]
    [InlineData(Milk, Vinegar, Cheese)]
    [InlineData(Chocolate, Milk, ChocolateMilk)]
    [InlineData(Milk, Soda, Pilk)]
    [InlineData(Juice, Yeast, Alcohol)]
    [InlineData(Yolk, NutOil, Mayo)]
    [InlineData(Water, CoffeeGround, Coffee)]
    [InlineData(BakingSoda, Vinegar, Foam)]
    [InlineData(Meat, Salt, CuredMeat)]
    [InlineData(Grinder, Wheat, Flour)]
    [InlineData(Cream, Mixer, Butter)]
    public void IngredientsMakeTheirDish(ElementMaterialId below, ElementMaterialId above, ElementMaterialId dish) =>
        Pot(below, above).Expect(dish, 3, atLeast: 3);

    /// <summary>
    /// Expect with 0 seconds takes no step and only counts, so at least 10 cells of the dish must
    /// still be there after the 5 seconds. A dish that forms and then turns into something else
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(Heater, Meat, CookedMeat)]
    [InlineData(Heater, Dough, Charcoal)]
    [InlineData(Heater, Bread, Charcoal)]
    [InlineData(Heater, Corn, Popcorn)]
    [InlineData(Heater, Egg, HardYolk)]
    [InlineData(Heater, Sugar, Caramel)]
    [InlineData(Heater, Chocolate, MeltedChocolate)]
    [InlineData(Heater, Potato, BakedPotato)]
    [InlineData(Cooler, Cream, IceCream)]
    [InlineData(Cooler, Caramel, Candy)]
    [InlineData(Cooler, Juice, JuiceIce)]
    public void AnApplianceCooksOrChillsAllOfIt(ElementMaterialId appliance, ElementMaterialId food, ElementMaterialId dish) =>
        Pot(appliance, food).Run(5).Expect(dish, 0, atLeast: 10);
}
