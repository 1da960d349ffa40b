global using UI.Core;
global using Vantorel.Core.UI;
global using Vantorel.DV.ECS.Core;
global using Vantorel.DV.Items;
global using Vantorel.DV.Items.Abstract;
global using Vantorel.DV.Widgets;
