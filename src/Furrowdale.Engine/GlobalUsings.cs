global using System.Numerics;
global using Furrowdale.Engine.Input;
global using Furrowdale.Engine.Rendering;
global using Furrowdale.Engine.Scene;
